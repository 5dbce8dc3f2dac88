/*
 * Creates the basic interface elements used by the gallery, with a shared set of colours. Element
 * makes a sized and placed object under a parent; Box and Label add an image or text to it, and
 * Section, Button and Toggle combine those. Each builder returns the component or transform it
 * made, so the caller can adjust it afterwards. Checker stands apart and makes a sprite from
 * computed pixels.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>Small builders the gallery's sections are made of; positions are canvas units from the parent's centre.</summary>
internal static class Widgets
{
    public static readonly Color Ink = Color.Hex("#2B2D42");
    public static readonly Color Paper = Color.Hex("#F4F1EA");
    public static readonly Color Card = Color.Hex("#FFFFFF");
    public static readonly Color Accent = Color.Hex("#3A86FF");
    public static readonly Color Warm = Color.Hex("#FF8C42");
    public static readonly Color Mint = Color.Hex("#2EC4B6");
    public static readonly Color Rose = Color.Hex("#E71D36");
    public static readonly Color Muted = Color.Hex("#8D99AE");

    /// <summary>
    /// The parent is set first without keeping the world position, so that size and position are
    /// then read in the parent's space.
    /// </summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rt = new GameObject(name, rect: true).RectTransform!;
        rt.SetParent(parent, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// A radius of 0 leaves the box without a sprite, as a plain rectangle. Otherwise slicing keeps
    /// the corners at their radius while the middle stretches.
    /// </summary>
    public static Image Box(Transform parent, string name, Vector2 size, Vector2 position, Color color, int radius = 0)
    {
        var image = Element(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Color = color;
        if (radius > 0)
        {
            image.Sprite = ShapeTextures.RoundedRect(radius);
            image.Type = ImageType.Sliced;
        }
        return image;
    }

    public static Text Label(Transform parent, string content, Vector2 size, Vector2 position, float fontSize = 34f,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var text = Element(parent, "label", size, position).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Ink;
        // Text does not catch the pointer, so a press on a caption reaches the button or row
        // behind it.
        text.RaycastTarget = false;
        text.Content = content;
        return text;
    }

    /// <summary>A card with a title along its top edge; returns the card's transform.</summary>
    public static RectTransform Section(Transform parent, string title, Vector2 size, Vector2 position)
    {
        // The shadow is a sibling added before the card, so it lies behind it and shows 6 units
        // below. Moving the returned card later would leave the shadow in place.
        Box(parent, title + " shadow", size, position + new Vector2(0, -6), Ink.WithAlpha(0.12f), 28);
        var card = Box(parent, title, size, position, Card, 28).RectTransform!;
        // The title is 60 narrower than the card and its centre is 40 below the top edge; on a
        // card 440 tall that is y 180.
        Label(card, title, new Vector2(size.X - 60, 50), new Vector2(0, size.Y / 2 - 40), 36f, TextAnchor.MiddleLeft, Muted);
        return card;
    }

    /// <summary>
    /// The label is a child with the button's full size. Reactions to a press are left to the
    /// caller.
    /// </summary>
    public static Button Button(Transform parent, string caption, Vector2 size, Vector2 position, Color color)
    {
        var image = Box(parent, caption, size, position, color, 24);
        var button = image.GameObject.AddComponent<Button>();
        Label(image.Transform, caption, size, Vector2.Zero, 32f, color: Color.White);
        return button;
    }

    public static Toggle Toggle(Transform parent, string caption, Vector2 position, ToggleGroup group)
    {
        var row = Element(parent, caption, new Vector2(200, 60), position);
        var hit = row.GameObject.AddComponent<Image>();
        // The clear image spans the whole row of 200 by 60, so a press on the caption works as
        // well as one on the box.
        hit.Color = Color.Clear;
        var box = Box(row, "box", new Vector2(48, 48), new Vector2(-70, 0), Muted, 12);
        var check = Box(box.Transform, "check", new Vector2(28, 28), Vector2.Zero, Accent, 8);
        Label(row, caption, new Vector2(130, 60), new Vector2(30, 0), 30f, TextAnchor.MiddleLeft);
        var toggle = row.GameObject.AddComponent<Toggle>();
        // The box is the graphic that reacts to the pointer, and the check is the one shown while
        // the toggle is on.
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A picture of a few pixels: checks of two colours, for tiling.</summary>
    public static Sprite Checker(Color a, Color b, int cell = 8)
    {
        // Two cells each way form the smallest block that repeats without a seam: 16 by 16 pixels
        // for a cell of 8.
        int n = cell * 2;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Integer division finds the cell, and an even sum takes the first colour. With cells
            // of 8, pixel (9, 3) gives 1 + 0, so it takes the second.
            var c = (x / cell + y / cell) % 2 == 0 ? a : b;
            int i = (y * n + x) * 4;
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = (c.R8, c.G8, c.B8, c.A8);
        }
        return new Sprite(new Texture(n, n, px, "checker"), pixelsPerUnit: 25f);
    }
}
