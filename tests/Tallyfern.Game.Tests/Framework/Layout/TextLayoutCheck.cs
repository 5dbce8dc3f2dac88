using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework.Layout;

/// <summary>
/// What a player would find wrong with the texts on screen under a root: a text whose em is smaller than 12 pixels
/// in a 540-wide window (24 canvas units, the canvas being 1080 wide there; a font size spans ascent to descent, more
/// than an em), a text whose drawn lines leave the panel it stands on (its nearest sliced picture: a frame, a plate,
/// a button) or the screen, or one that reads at less than 4.5 : 1 against that panel (or against its own outline,
/// where it has one). Texts that are not seen (off, transparent, scaled to nothing, or clipped by a scrolling list)
/// are left out.
/// </summary>
internal static class TextLayoutCheck
{
    public const float MinCanvasSize = 24f;

    public const float MinContrast = 4.5f;

    /// <summary>How far (canvas units) a glyph may reach past its panel's edge: the width of an outline.</summary>
    private const float Slack = 4f;

    public static List<string> Faults(GameObject root)
    {
        var faults = new List<string>();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var order = new List<Component>();
        Collect(root.Transform, order);
        for (int index = 0; index < order.Count; index++)
        {
            if (order[index] is not Text text || IsShadowCopy(order, index)) continue;
            // A glyph of the icon font is a picture: it may be small, and a decoration may drift off the edge.
            if (!IsSeen(text, out var rt, out float scale) || IsIcon(text)) continue;
            var box = DrawnBox(text, rt);
            // Wholly off the screen is another page of a strip, not a text a player is shown.
            if (!box.Overlaps(screen)) continue;
            string name = Describe(text);
            float size = text.Font.EmSize(text.EffectiveFontSize * scale);
            if (size < MinCanvasSize - 0.5f) faults.Add($"{name} is drawn at {size / 2f:0.#} px");
            if (TextContrast.Of(text, box, order, index) is { Ratio: < MinContrast } poor) faults.Add($"{name} reads at {poor.Ratio:0.0} : 1 on {poor.Against}");
            if (ClippingMask(text) is { } mask)
            {
                // A list scrolls its rows out of view: only a row fully in view is looked at.
                if (!Inside(box, UiCoordinates.ScreenRect(mask.RectTransform!), 0f)) continue;
            }
            if (!Inside(box, screen, Slack)) faults.Add($"{name} leaves the screen: {Show(box)}");
            else if (Panel(text) is { } panel && !Inside(box, UiCoordinates.ScreenRect(panel.RectTransform!), Slack))
                faults.Add($"{name} leaves its panel '{panel.GameObject.Name}': {Show(box)} outside {Show(UiCoordinates.ScreenRect(panel.RectTransform!))}");
        }
        return faults;
    }

    private static bool IsSeen(Text text, out RectTransform rt, out float scale)
    {
        rt = text.RectTransform!;
        scale = 0f;
        if (!text.IsActiveAndEnabled || rt is null || string.IsNullOrWhiteSpace(text.DisplayedText) || text.Color.A < 0.05f || IsFaded(text)) return false;
        var onScreen = UiCoordinates.ScreenRect(rt);
        if (rt.Rect.Width <= 0f || onScreen.Width < 1f || onScreen.Height < 1f) return false;
        scale = onScreen.Width / rt.Rect.Width;
        return true;
    }

    /// <summary>A graphic under a group faded out.</summary>
    private static bool IsFaded(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: < 0.05f }) return true;
        return false;
    }

    /// <summary>The lines as drawn (aligned in the rectangle, spilling out of it when too big), on screen; a line's leading is left out.</summary>
    private static Rect DrawnBox(Text text, RectTransform rt)
    {
        var rect = rt.Rect;
        var size = text.PreferredSize;
        int lines = Math.Max(1, text.LineCount);
        float leading = MathF.Max(0f, size.Y / lines - text.EffectiveFontSize);
        int v = (int)text.Alignment / 3, h = (int)text.Alignment % 3;
        float top = v switch { 0 => rect.YMax, 1 => rect.Center.Y + size.Y / 2f, _ => rect.YMin + size.Y };
        float left = h switch { 0 => rect.XMin, 1 => rect.Center.X - size.X / 2f, _ => rect.XMax - size.X };
        var local = Rect.FromMinMax(new Vector2(left, top - size.Y + leading / 2f), new Vector2(left + size.X, top - leading / 2f));
        var min = UiCoordinates.LocalPointToScreenPoint(rt, local.Min);
        var max = UiCoordinates.LocalPointToScreenPoint(rt, local.Max);
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>The nearest picture the text stands on that is drawn stretched by its borders: a frame, a plate, a button.</summary>
    private static Image? Panel(Text text)
    {
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { IsActiveAndEnabled: true, Type: ImageType.Sliced, Sprite: not null } image && image.Color.A > 0.1f)
                return image;
        return null;
    }

    private static RectMask2D? ClippingMask(Text text)
    {
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } mask) return mask;
        return null;
    }

    /// <summary>
    /// Texts under a root that a picture drawn after them covers (a picture of another branch of the tree, at least
    /// half opaque, over a quarter of the text's lines or more): for a screen seen without a dialog over it.
    /// </summary>
    public static List<string> Covered(GameObject root)
    {
        var faults = new List<string>();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var order = new List<Component>();
        Collect(root.Transform, order);
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not Text text || !IsSeen(text, out var rt, out _) || IsIcon(text)) continue;
            var box = DrawnBox(text, rt);
            if (!box.Overlaps(screen)) continue;
            for (int j = i + 1; j < order.Count; j++)
            {
                if (order[j] is not Image image || image.Color.A < 0.5f || image.Sprite is null || IsFaded(image) || IsRelated(text.Transform, image.Transform) ||
                    Passing.Contains(image.GameObject.Name)) continue;
                var over = UiCoordinates.ScreenRect(image.RectTransform!);
                var shared = Intersection(box, over);
                if (shared.Width * shared.Height < 0.25f * box.Width * box.Height) continue;
                faults.Add($"{Describe(text)} is covered by '{PathOf(image.Transform)}'");
                break;
            }
        }
        return faults;
    }

    /// <summary>Lights that sweep over a screen for a moment: they pass over texts by design.</summary>
    private static readonly HashSet<string> Passing = ["Light", "Glow", "Shine", "Sparkle"];

    private static void Collect(Transform t, List<Component> order)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } g) order.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), order);
    }

    private static bool IsRelated(Transform a, Transform b)
    {
        for (var t = a; t is not null; t = t.Parent) if (t == b) return true;
        for (var t = b; t is not null; t = t.Parent) if (t == a) return true;
        return false;
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : new Rect(0f, 0f, 0f, 0f);
    }

    /// <summary>A glyph of the icon font (private-use characters only), or a lone sign: a picture, not words.</summary>
    private static bool IsIcon(Text text) =>
        text.DisplayedText.All(c => c is >= '\uE000' and <= '\uF8FF' || char.IsWhiteSpace(c)) ||
        text.DisplayedText.Trim() is { Length: 1 } sign && !char.IsLetterOrDigit(sign[0]);

    /// <summary>A text drawn again right after itself (the same words, the same place): the first is the other's heavy shadow.</summary>
    private static bool IsShadowCopy(List<Component> order, int index) =>
        index + 1 < order.Count && order[index] is Text shadow && order[index + 1] is Text caption &&
        shadow.Transform.Parent == caption.Transform.Parent && shadow.DisplayedText == caption.DisplayedText;

    private static bool Inside(Rect inner, Rect outer, float slack) =>
        inner.XMin >= outer.XMin - slack && inner.XMax <= outer.XMax + slack && inner.YMin >= outer.YMin - slack && inner.YMax <= outer.YMax + slack;

    private static string Describe(Text text)
    {
        string shown = text.DisplayedText.Replace('\n', ' ');
        return $"'{(shown.Length > 40 ? shown[..40] + "…" : shown)}' ({PathOf(text.Transform)})";
    }

    private static string PathOf(Transform transform)
    {
        var path = new List<string>();
        for (var t = transform; t is not null && path.Count < 3; t = t.Parent) path.Insert(0, t.GameObject.Name);
        return string.Join("/", path);
    }

    private static string Show(Rect r) => $"({r.XMin:0},{r.YMin:0})–({r.XMax:0},{r.YMax:0})";
}
