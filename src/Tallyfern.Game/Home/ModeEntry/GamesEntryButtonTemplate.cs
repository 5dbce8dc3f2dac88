/*
 * Puts together the object tree of Home's games button and hands the finished button and its outer
 * holder to a GamesEntryButton component, which gets the holder as the root to switch.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>Builds Home's "Games" button: the gamepad tile with its caption, in a holder the button shows or hides.</summary>
public static class GamesEntryButtonTemplate
{
    public const string Caption = "Games";
    public static readonly Vector2 Size = new(190f, 230f);

    public static GameObject Build()
    {
        var holder = new GameObject("GamesEntryHolder", rect: true);
        holder.RectTransform!.SizeDelta = Size;
        var go = DialogKit.Child(holder, "GamesEntry");
        go.RectTransform!.Stretch();
        // A fully transparent image stretched over the 190 by 230 holder gives taps a surface
        // around the picture too; the button's own visual target is the icon set below.
        var hit = go.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        var icon = HomeArt.Picture(go, "Icon", ThemeSprites.Entries.ModeDefault, new Vector2(0f, 24f), new Vector2(150f, 150f));
        icon.PreserveAspect = true;
        button.TargetGraphic = icon;
        HomeKit.Caption(go, "Caption", Caption, new Vector2(0f, -86f));
        var entry = go.AddComponent<GamesEntryButton>();
        entry.button = button;
        entry.entryRoot = holder;
        return holder;
    }
}
