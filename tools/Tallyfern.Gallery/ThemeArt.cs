using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Gallery;

/// <summary>Builders of the theme page: a theme texture at a size, a caption under it, text in the theme's fonts and a coloured stage.</summary>
internal static class ThemeArt
{
    /// <summary>A theme texture in a box; stretchable textures are drawn 9-sliced with their listed borders.</summary>
    public static Image Picture(Transform parent, string path, Vector2 size, Vector2 position, bool sliced = false)
    {
        var image = Widgets.Element(parent, path[(path.LastIndexOf('/') + 1)..], size, position).GameObject.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(path);
        image.Color = Color.White;
        image.RaycastTarget = false;
        if (sliced) image.Type = ImageType.Sliced;
        else image.PreserveAspect = true;
        return image;
    }

    public static Text Caption(Transform parent, string content, Vector2 position, float width = 150f, Color? color = null)
    {
        var text = Widgets.Label(parent, content, new Vector2(width, 32), position, 22f, color: color ?? Widgets.Muted);
        text.Font = DialogKit.BodyBoldFont;
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 12f;
        text.MaxFontSize = 22f;
        return text;
    }

    public static Text Display(Transform parent, string content, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var text = Widgets.Label(parent, content, size, position, fontSize, color: color);
        text.Font = DialogKit.DisplayFont;
        return text;
    }

    public static Text Glyph(Transform parent, string glyph, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var text = Widgets.Label(parent, glyph, size, position, fontSize, color: color);
        text.Font = DialogKit.IconFont;
        return text;
    }

    /// <summary>A rounded backdrop in a chapter's gradient, so white textures show as they do in play.</summary>
    public static RectTransform Stage(Transform parent, Vector2 size, Vector2 position, int chapter = 1)
    {
        var (top, bottom) = Palette.ChapterGradient(chapter);
        var image = Widgets.Element(parent, "stage", size, position).GameObject.AddComponent<Image>();
        image.Sprite = RoundedGradient((int)size.Y, 24, top, bottom);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image.RectTransform!;
    }

    /// <summary>A picture as tall as the box it fills, narrow and sliced at the sides, so the gradient is never stretched.</summary>
    private static Sprite RoundedGradient(int height, int radius, Color top, Color bottom)
    {
        int width = radius * 2 + 2;
        var px = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            for (int x = 0; x < width; x++)
            {
                float dx = MathF.Max(0, MathF.Max(radius - x - 0.5f, x + 0.5f - (width - radius)));
                float dy = MathF.Max(0, MathF.Max(radius - y - 0.5f, y + 0.5f - (height - radius)));
                float alpha = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * width + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (c.R8, c.G8, c.B8, (byte)(c.A8 * alpha));
            }
        }
        return new Sprite(new Texture(width, height, px, "stage"), border: new Vector4(radius, radius, radius, radius));
    }
}
