using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Gallery;

/// <summary>
/// Builders of the theme's screen mock-ups: the feature art composed the way the game's screens will show it, on
/// the 1080×1920 reference canvas (positions from the parent's centre), with the game's own fonts and frames.
/// </summary>
internal static class Mock
{
    /// <summary>A picture stretched over its parent (a chapter picture, a full-screen background).</summary>
    public static Image Backdrop(RectTransform parent, string path)
    {
        var image = ThemeArt.Picture(parent, path, Vector2.Zero, Vector2.Zero);
        image.PreserveAspect = false;
        image.RectTransform!.Stretch();
        return image;
    }

    /// <summary>A theme picture of a size at a place; sliced ones stretch by their borders.</summary>
    public static Image Pic(Transform parent, string path, Vector2 size, Vector2 at, bool sliced = false, Color? tint = null, float angle = 0)
    {
        var image = ThemeArt.Picture(parent, path, size, at, sliced);
        if (tint is { } t) image.Color = t;
        if (angle != 0) image.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        return image;
    }

    /// <summary>
    /// A ribbon of <see cref="ThemeSprites.Common"/> with a title on its band. Ribbons are drawn 150 high; a lower
    /// one scales its 9-slice borders with it, so the tails keep their shape.
    /// </summary>
    public static Image Ribbon(Transform parent, string path, string title, Vector2 size, Vector2 at, float fontSize = 0)
    {
        var ribbon = Pic(parent, path, size, at, sliced: true);
        ribbon.BorderScale = size.Y / 150f;
        if (title.Length > 0) Title(ribbon.Transform, title, new Vector2(0, size.Y * 0.13f), fontSize > 0 ? fontSize : size.Y * 0.32f, width: size.X - size.Y * 1.2f);
        return ribbon;
    }

    /// <summary>Display-font text with the soft drop shadow the game puts under titles and captions on pictures.</summary>
    public static Text Title(Transform parent, string content, Vector2 at, float size, Color? color = null, float width = 800, Color? shadow = null)
    {
        var text = ThemeArt.Display(parent, content, new Vector2(width, size * 1.4f), at, size, color ?? Palette.TextLight);
        text.Wrap = false;
        text.Effect = TextEffect.Shadow;
        text.EffectColor = shadow ?? Palette.Shadow;
        text.EffectDistance = new Vector2(0, -size * 0.06f);
        return text;
    }

    /// <summary>Body text in the bold body face.</summary>
    public static Text Body(Transform parent, string content, Vector2 at, float size, Color? color = null, float width = 800, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = Widgets.Label(parent, content, new Vector2(width, size * 1.5f), at, size, anchor, color ?? Palette.TextDark);
        text.Font = DialogKit.BodyBoldFont;
        text.Wrap = false;
        return text;
    }

    /// <summary>A caption under an entry on a picture: white with a dark shadow, as the home columns label their entries.</summary>
    public static Text EntryCaption(Transform parent, string content, Vector2 at, float size = 30f)
    {
        var text = Body(parent, content, at, size, Palette.TextLight, 220);
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextDark.WithAlpha(0.7f);
        text.EffectDistance = new Vector2(2.5f, -2.5f);
        return text;
    }

    /// <summary>The dark veil behind a dialog.</summary>
    public static void Dim(RectTransform parent)
    {
        var veil = Widgets.Box(parent, "veil", Vector2.Zero, Vector2.Zero, Palette.DialogOverlay);
        veil.RectTransform!.Stretch();
        veil.RaycastTarget = false;
    }

    /// <summary>A dialog frame with the orange header ribbon and its title; returns the frame.</summary>
    public static RectTransform Dialog(RectTransform parent, string title, Vector2 size, Vector2 at, bool close = true)
    {
        var frame = Pic(parent, ThemeAssets.DialogFrame, size, at, sliced: true).RectTransform!;
        if (title.Length > 0) DialogKit.Header(frame, title);
        if (close) DialogKit.CloseButton(frame);
        return frame;
    }

    /// <summary>A wide button with a caption on one of the button textures.</summary>
    public static Image Button(Transform parent, string path, string caption, Vector2 size, Vector2 at, float fontSize = TypeScale.Button)
    {
        var image = Pic(parent, path, size, at, sliced: true);
        var text = ThemeArt.Display(image.Transform, caption, size - new Vector2(40, 0), new Vector2(0, size.Y * 0.05f), fontSize, Palette.TextLight);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 20f;
        text.MaxFontSize = fontSize;
        text.Effect = TextEffect.Shadow;
        text.EffectColor = Palette.Shadow;
        text.EffectDistance = new Vector2(0, -3);
        return image;
    }

    /// <summary>A progress bar: the theme's track with a fill of a picture and colour, and its text.</summary>
    public static void Bar(Transform parent, Vector2 size, Vector2 at, float fraction, string text = "", string? fill = null, Color? color = null)
    {
        var track = Pic(parent, ThemeAssets.ProgressTrack, size, at, sliced: true);
        var inner = new Vector2(size.X - 12, size.Y - 14);
        if (fraction > 0)
        {
            var width = MathF.Max(inner.Y, inner.X * fraction);
            var bar = Pic(track.Transform, fill ?? ThemeAssets.ProgressFill, new Vector2(width, inner.Y), new Vector2(-inner.X / 2 + width / 2, 3), sliced: true);
            bar.Color = color ?? Palette.ProgressFill;
        }
        if (text.Length > 0)
        {
            var label = ThemeArt.Display(track.Transform, text, size, new Vector2(0, 3), size.Y * 0.62f, Palette.TextLight);
            label.Effect = TextEffect.Outline;
            label.EffectColor = Palette.TextDark.WithAlpha(0.55f);
            label.EffectDistance = new Vector2(2, -2);
        }
    }

    /// <summary>A letter cell or tile with its letter in the display face.</summary>
    public static Image Letter(Transform parent, string path, string letter, Vector2 size, Vector2 at, Color ink, bool sliced = true)
    {
        var cell = Pic(parent, path, size, at, sliced);
        if (letter.Length > 0) ThemeArt.Display(cell.Transform, letter, size, new Vector2(0, size.Y * 0.06f), size.Y * 0.6f, ink);
        return cell;
    }

    /// <summary>The coin counter of the top bars: a dark pill, the coin and the amount, with the green plus.</summary>
    public static void CoinCounter(Transform parent, Vector2 at, string amount)
    {
        Pic(parent, ThemeAssets.Pill, new Vector2(290, 92), at, sliced: true, tint: Palette.TextDark.WithAlpha(0.45f));
        Pic(parent, ThemeAssets.Coin, new Vector2(112, 112), at + new Vector2(-140, 4));
        Title(parent, amount, at + new Vector2(10, 2), TypeScale.Counter, width: 200);
        Pic(parent, ThemeSprites.Home.CounterPlus, new Vector2(76, 80), at + new Vector2(142, 2));
    }

    /// <summary>A round button with an icon glyph.</summary>
    public static void RoundIcon(Transform parent, string glyph, Vector2 at, float size = 120, Color? tint = null, Color? ink = null)
    {
        var button = Pic(parent, ThemeAssets.ButtonRound, new Vector2(size, size * 190f / 180f), at, tint: tint);
        ThemeArt.Glyph(button.Transform, glyph, new Vector2(size, size), new Vector2(0, size * 0.05f), size * 0.42f, ink ?? Palette.TextDark);
    }

    /// <summary>Home's tab bar across the bottom, with the selected page's tile raised.</summary>
    public static void TabBar(RectTransform parent, int selected, int lockedFrom = 5)
    {
        string[] names = ["Shop", "Growth", "Home", "Rank", "Team"];
        var bar = Pic(parent, ThemeSprites.Home.TabBar, new Vector2(1080, 230), new Vector2(0, -845), sliced: true).RectTransform!;
        for (int i = 0; i < 5; i++)
        {
            var x = -432 + i * 216f;
            bool isSelected = i == selected;
            if (isSelected) Pic(bar, ThemeSprites.Home.TabHighlight, new Vector2(232, 210), new Vector2(x, 18), sliced: true);
            var icon = Pic(bar, ThemeSprites.Home.TabIcons[i], isSelected ? new Vector2(150, 150) : new Vector2(122, 122), new Vector2(x, isSelected ? 40 : 24));
            if (i >= lockedFrom)
            {
                icon.Color = new Color(0.75f, 0.75f, 0.8f, 1f);
                Pic(bar, ThemeSprites.Home.TabLock, new Vector2(58, 64), new Vector2(x + 44, 0));
            }
            var label = Body(bar, names[i], new Vector2(x, isSelected ? -52 : -60), isSelected ? 34 : 30, isSelected ? Palette.TextLight : Palette.TextBody, 200);
            if (isSelected)
            {
                label.Effect = TextEffect.Shadow;
                label.EffectColor = Palette.TextOutline.WithAlpha(0.5f);
            }
        }
    }

    /// <summary>An item of a sheet: the picture and its name under it.</summary>
    public static Image Piece(Transform parent, string path, Vector2 size, Vector2 at, string caption, bool sliced = false, Color? captionColor = null)
    {
        var image = Pic(parent, path, size, at, sliced);
        ThemeArt.Caption(parent, caption, at + new Vector2(0, -size.Y / 2 - 18), MathF.Max(size.X + 30, 150), captionColor ?? Palette.TextMuted);
        return image;
    }

    /// <summary>A cream panel of the game (9-slice), for grouping pieces on a page.</summary>
    public static RectTransform Panel(Transform parent, Vector2 size, Vector2 at, string title = "")
    {
        var panel = Pic(parent, ThemeAssets.Panel, size, at, sliced: true, tint: Palette.DialogBackground).RectTransform!;
        if (title.Length > 0) Body(panel, title, new Vector2(0, size.Y / 2 - 44), 34, Palette.TextMuted, size.X - 80, TextAnchor.MiddleLeft);
        return panel;
    }
}
