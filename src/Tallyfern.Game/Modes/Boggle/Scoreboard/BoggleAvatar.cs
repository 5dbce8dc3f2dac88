using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>
/// The heads of the Boggle screens. A record's picture address is one of three things: empty (the default head),
/// one of the theme's animal faces (a local opponent), or a web address, whose picture <see cref="AvatarPicture"/>
/// loads (the pictures of this run, the game's own copy, or a capped download of http and https only).
/// </summary>
public static class BoggleAvatar
{
    /// <summary>Local opponents wear the theme's faces: their address is the picture's resource path.</summary>
    public static bool IsThemeFace(string? address) =>
        address is not null && address.StartsWith("Sprites/Avatars/", StringComparison.Ordinal) && !address.Contains("..", StringComparison.Ordinal);

    /// <summary>The game's own copy of a downloaded picture.</summary>
    public static string LocalCopyPath(string url) => AvatarPicture.LocalCopyPath(url);

    /// <summary>
    /// Shows the head for the address: at once when it needs no download; otherwise the default head stays and the
    /// download starts after <paramref name="delay"/> seconds on the host (and dies with it).
    /// </summary>
    public static void Show(Image head, string? address, Behaviour host, float delay = 0f, Action? loaded = null)
    {
        if (IsThemeFace(address))
        {
            head.Sprite = DialogSprite(address!) ?? DialogSprite(ThemeSprites.Avatars.Default);
            loaded?.Invoke();
            return;
        }
        AvatarPicture.Show(head, address, DialogSprite(ThemeSprites.Avatars.Default), host, delay, loaded);
    }

    public static void ShowDefault(Image head) => head.Sprite = DialogSprite(ThemeSprites.Avatars.Default);

    private static Sprite? DialogSprite(string path) => Runtime.Current.Resources.LoadSprite(path);
}
