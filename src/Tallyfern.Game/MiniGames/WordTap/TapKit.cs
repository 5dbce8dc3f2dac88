using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>The pieces the word-tap boards are built of: pictures that take no touches and the words on the items' plates.</summary>
public static class TapKit
{
    public static Image Pic(GameObject parent, string name, string sprite, Vector2 at, Vector2 size, bool sliced = false)
    {
        var image = DialogKit.Child(parent, name, at, size).AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(sprite);
        if (sliced) image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An invisible picture that catches the touches on its rectangle for the component above it.</summary>
    public static Image HitArea(GameObject parent, Vector2 at, Vector2 size)
    {
        var image = DialogKit.Child(parent, "HitArea", at, size).AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0f);
        return image;
    }

    /// <summary>A word on an item's plate: one line, shrunk to fit a long word.</summary>
    public static Text Word(GameObject parent, Vector2 at, Vector2 box, float size, Color color)
    {
        var text = DialogKit.Label(parent, "WordText", "", DialogKit.DisplayFont, size, color, at, box);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = MathF.Min(size, MathF.Max(TypeScale.MinReadable, size * 0.55f));
        return text;
    }

    /// <summary>An empty object under <paramref name="parent"/> on the board's rectangle, for the board's still copy to be built in.</summary>
    public static GameObject StillCopy(RectTransform? board, Transform parent, string name)
    {
        var copy = new GameObject(name, rect: true);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        if (board is not null && copy.RectTransform is { } to)
        {
            to.AnchorMin = board.AnchorMin;
            to.AnchorMax = board.AnchorMax;
            to.Pivot = board.Pivot;
            to.SizeDelta = board.SizeDelta;
            to.AnchoredPosition = board.AnchoredPosition;
        }
        return copy;
    }

    /// <summary>
    /// Logs the words of a round that now takes taps and where each item is on the canvas (y up), a misspelling
    /// marked with "~": "Whac-a-mole takes taps: AGE@-250,130 ~BINR@250,-430 …". The smoke runs read it to click.
    /// </summary>
    public static void LogRound(string game, IEnumerable<(MiscAnswerInfo? Entry, RectTransform? Rect)> items)
    {
        var line = new System.Text.StringBuilder(game).Append(" takes taps:");
        foreach (var (entry, rect) in items)
        {
            if (entry is null || rect is null) continue;
            var at = Screen.WorldToScreen(rect.WorldCenter);
            line.Append(' ').Append(entry).Append('@')
                .Append(((int)MathF.Round(at.X)).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(',')
                .Append(((int)MathF.Round(at.Y)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Log.Info(line.Append('.').ToString());
    }

    /// <summary>Sets a picture's sprite by path (the boards switch between a standing and a struck look).</summary>
    public static void Look(Image? image, string sprite)
    {
        if (image is not null) image.Sprite = DialogKit.Sprite(sprite);
    }
}
