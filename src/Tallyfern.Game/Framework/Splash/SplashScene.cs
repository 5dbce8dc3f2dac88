/*
 * Builds the splash screen's object tree in code and connects its letter pan. Build is an iterator
 * that creates the canvas, backdrop and titles, yields once, then creates the word bubble, the
 * pan, its line segments and its tiles. Child, Label, Disc and Glow are the shared makers of
 * objects, text and round images. LetterPan.Set comes after the parts it needs exist, and from
 * then on the pan drives the tiles, segments, word and bubble in answer to swipes.
 */
using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Splash;

/// <summary>
/// The start-up placeholder: the game's name over a calm background, and a letter pan that answers a swipe by
/// lighting the tiles and showing the word being spelt.
/// </summary>
public sealed class SplashScene : ISceneBuilder
{
    public const string Name = "Splash";

    /// <summary>The pan's letters, clockwise from the top.</summary>
    public const string Letters = "FERNTA";

    private const float PanDiameter = 720f;
    private const float TileDiameter = 178f;
    /// <summary>
    /// Distance from the pan's centre to a tile's centre. 232 plus the tile's radius of 89 is 321,
    /// inside the pan's radius of 360.
    /// </summary>
    private const float TileRing = 232f;
    private static readonly Vector2 PanCenter = new(0f, -360f);

    public IEnumerator Build()
    {
        var resources = Runtime.Current.Resources;
        var display = ThemeFonts.Display(resources);
        var body = ThemeFonts.Body(resources);
        var (top, bottom) = Palette.ChapterGradient(1);

        var root = new GameObject("Splash", rect: true);
        root.AddComponent<Canvas>();
        var background = Child(root, "Background");
        background.RectTransform!.Stretch();
        background.AddComponent<Image>().Sprite = ShapeTextures.VerticalGradient(top, bottom);
        // Decorative images and texts here decline raycasts, so they cannot take a press meant for
        // the pan.
        background.GetComponent<Image>()!.RaycastTarget = false;

        // Soft light blobs give the backdrop some depth without drawing the eye.
        Glow(root, new Vector2(-390, 700), 620, 0.16f);
        Glow(root, new Vector2(420, 160), 520, 0.10f);
        Glow(root, new Vector2(-300, -720), 760, 0.10f);

        var title = Label(root, "Title", "Tallyfern", display, 188f, Palette.TextLight, new Vector2(0, 600), new Vector2(1000, 240));
        title.Effect = TextEffect.Shadow;
        title.EffectColor = Palette.Shadow.WithAlpha(0.30f);
        title.EffectDistance = new Vector2(0, -9);
        Label(root, "Tagline", "Swipe the letters, find the words", body, TypeScale.Subheading, Palette.TextLight.WithAlpha(0.92f),
            new Vector2(0, 455), new Vector2(1000, 80));
        // Hands control back to whoever steps the iterator; the bubble and pan do not exist until
        // it is stepped again.
        yield return null;

        var bubble = Child(root, "WordBubble");
        // At y 150 and 140 high, the bubble spans 80 to 220, clear of the pan's top edge at -360 +
        // 360 = 0.
        bubble.RectTransform!.AnchoredPosition = new Vector2(0, 150);
        bubble.RectTransform.SizeDelta = new Vector2(180, 140);
        var pill = bubble.AddComponent<Image>();
        pill.Sprite = ShapeTextures.Circle(140);
        // Slicing lets LetterPan widen the bubble for longer words without distorting its round
        // ends.
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.PreviewBubble;
        pill.RaycastTarget = false;
        var word = Label(bubble, "Word", "", display, 100f, Palette.TextOnAccent, Vector2.Zero, Vector2.Zero);
        word.RectTransform!.Stretch();
        word.Wrap = false;
        // The bubble stays hidden while there is no word; LetterPan.Refresh shows it when the
        // first letter is lit.
        bubble.SetActive(false);

        // Made before the pan so that it is drawn beneath it, 18 units lower and 40 wider so its
        // soft edge shows.
        Disc(root, "PanShadow", PanCenter + new Vector2(0, -18), PanDiameter + 40, Palette.Shadow.WithAlpha(0.22f), softness: 40f);
        var panObject = Child(root, "Pan");
        panObject.RectTransform!.AnchoredPosition = PanCenter;
        panObject.RectTransform.SizeDelta = new Vector2(PanDiameter, PanDiameter);
        var panFace = panObject.AddComponent<Image>();
        panFace.Sprite = ShapeTextures.Circle(512);
        // Raycasts are left on for this image, since it is what lets the pan receive presses
        // between the tiles.
        panFace.Color = Palette.PanFill.WithAlpha(0.45f);

        // The line layer is created before the tiles, so the segments are drawn under them.
        // Stretched over the pan, it shares the pan's centre, which keeps segment positions in
        // pan-local units.
        var line = Child(panObject, "Line");
        line.RectTransform!.Stretch();
        // One segment per letter is enough: six lit tiles need five joins, and the sixth runs from
        // the last tile to the finger.
        var segments = new Image[Letters.Length];
        for (int i = 0; i < segments.Length; i++)
        {
            var seg = Child(line, "Segment " + i);
            // LetterPan places a segment by its start and rotates it about that point, which needs
            // the pivot at the left middle.
            seg.RectTransform!.Pivot = new Vector2(0f, 0.5f);
            var img = seg.AddComponent<Image>();
            img.Sprite = ShapeTextures.Circle(64);
            img.Type = ImageType.Sliced;
            img.Color = LetterPan.LineColor;
            img.RaycastTarget = false;
            segments[i] = img;
            seg.SetActive(false);
        }

        var tiles = new List<LetterTile>();
        for (int i = 0; i < Letters.Length; i++)
        {
            // Starts at 90 degrees and subtracts 60 per letter, which runs clockwise. F (i = 0)
            // lands at (0, 232) and E (i = 1), at 30 degrees, at about (201, 116).
            float angle = MathF.PI / 2f - i * 2f * MathF.PI / Letters.Length;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * TileRing;
            Disc(panObject, "Tile Shadow " + i, at + new Vector2(0, -10), TileDiameter + 16, Palette.Shadow.WithAlpha(0.25f), softness: 18f);
            var tileObject = Child(panObject, "Tile " + Letters[i]);
            tileObject.RectTransform!.AnchoredPosition = at;
            tileObject.RectTransform.SizeDelta = new Vector2(TileDiameter, TileDiameter);
            var face = tileObject.AddComponent<Image>();
            face.Sprite = ShapeTextures.Circle(256);
            var letter = Label(tileObject, "Letter", Letters[i].ToString(), display, 112f, Palette.TileLetter, new Vector2(0, 4), Vector2.Zero);
            letter.RectTransform!.Stretch(0, 0, 0, 0);
            // Set after the stretch so that this offset is the one that lasts.
            letter.RectTransform.AnchoredPosition = new Vector2(0, 6);
            letter.RaycastTarget = false;
            var tile = tileObject.AddComponent<LetterTile>();
            // Set also gives the face its unlit colour, as it ends by assigning Lit = false.
            tile.Set(Letters[i], TileDiameter / 2f, face, letter);
            tiles.Add(tile);
        }
        panObject.AddComponent<LetterPan>().Set(tiles, segments, word, bubble.RectTransform);

        Label(root, "Hint", "Drag across the tiles to spell a word", body, TypeScale.Body, Palette.TextLight.WithAlpha(0.85f),
            new Vector2(0, -820), new Vector2(1000, 70));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, rect: true);
        // Without keeping the world position, the child's local values are read relative to the
        // parent, as the offsets in this class expect.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>
    /// A zero box suits callers that stretch the text over its parent afterwards.
    /// </summary>
    private static Text Label(GameObject parent, string name, string content, Font font, float size, Color color, Vector2 at, Vector2 box)
    {
        var go = Child(parent, name);
        go.RectTransform!.AnchoredPosition = at;
        go.RectTransform.SizeDelta = box;
        var text = go.AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Content = content;
        text.RaycastTarget = false;
        return text;
    }

    private static void Disc(GameObject parent, string name, Vector2 at, float diameter, Color color, float softness)
    {
        var go = Child(parent, name);
        go.RectTransform!.AnchoredPosition = at;
        go.RectTransform.SizeDelta = new Vector2(diameter, diameter);
        var image = go.AddComponent<Image>();
        image.Sprite = ShapeTextures.Circle(256, softness);
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static void Glow(GameObject parent, Vector2 at, float diameter, float alpha) =>
        Disc(parent, "Glow", at, diameter, Color.White.WithAlpha(alpha), softness: 110f);
}
