/*
 * Builds the splash as one object tree under a single root: backdrop, title, letter tiles, then
 * loading bar. Build runs as a routine that pauses once, after the title, and adds the two
 * behaviours last. SplashController, on the root, starts the game's services and opens the first
 * scene; SplashProgress shares the bar's fill image and reads the controller to move it. The
 * controller later lifts, keeps and destroys the object it sits on, so whatever belongs to the
 * splash must hang under this root.
 */
using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// The first scene: the game's name on a bright backdrop with a row of letter tiles, and a loading bar that fills
/// while start-up runs. Its controller sets up the game and leaves for the first real scene.
/// </summary>
public sealed class SplashScene : ISceneBuilder
{
    /// <summary>
    /// SplashController compares the active scene's name with this same constant and keeps the
    /// splash up while they match.
    /// </summary>
    public const string Name = SceneNames.Splash;
    public const string TileWord = "WORDS";

    /// <summary>What the start-up decodes while the splash shows is the first real scene's.</summary>
    public bool IsCurtain => true;

    /// <summary>
    /// Nothing of the start-up runs during this routine, because the controller that begins it is
    /// added in the closing lines.
    /// </summary>
    public IEnumerator Build()
    {
        var root = SceneKit.Root("Splash");
        SceneKit.Gradient(root, 1);
        SceneKit.Disc(root, "Glow", new Vector2(-390, 700), 620, Color.White.WithAlpha(0.16f), 110f);
        SceneKit.Disc(root, "Glow", new Vector2(420, 160), 520, Color.White.WithAlpha(0.10f), 110f);
        SceneKit.Disc(root, "Glow", new Vector2(-300, -720), 760, Color.White.WithAlpha(0.10f), 110f);

        var title = DialogKit.Label(root, "Title", "Tallyfern", DialogKit.DisplayFont, 188f, Palette.TextLight, new Vector2(0, 560), new Vector2(1000, 240));
        title.Effect = TextEffect.Shadow;
        title.EffectColor = Palette.Shadow.WithAlpha(0.30f);
        title.EffectDistance = new Vector2(0, -9);
        DialogKit.Label(root, "Tagline", "Swipe the letters, find the words", DialogKit.BodyFont, TypeScale.Subheading,
            Palette.TextLight.WithAlpha(0.92f), new Vector2(0, 415), new Vector2(1000, 80));
        // Gives the frame back with the backdrop and title in place, before the tiles and bar are
        // made.
        yield return null;

        var tiles = DialogKit.Child(root, "Tiles");
        tiles.RectTransform!.AnchoredPosition = new Vector2(0, -40);
        const float tileSize = 170f;
        const float gap = 22f;
        // Centres the row on x = 0: five letters give -(4 × 192) / 2 = -384, so the tiles sit at
        // -384, -192, 0, 192 and 384.
        float start = -(TileWord.Length - 1) * (tileSize + gap) / 2f;
        for (int i = 0; i < TileWord.Length; i++)
        {
            // A gentle arc reads as tiles resting on a pan.
            float x = start + i * (tileSize + gap);
            // Drops each tile 26 units per step from the middle: -52, -26, 0, -26, -52 for five
            // letters.
            float y = -MathF.Abs(i - (TileWord.Length - 1) / 2f) * 26f;
            SceneKit.Disc(tiles, "Tile Shadow " + i, new Vector2(x, y - 12f), tileSize + 14f, Palette.Shadow.WithAlpha(0.25f), 18f);
            var tile = DialogKit.Child(tiles, "Tile " + TileWord[i]);
            tile.RectTransform!.AnchoredPosition = new Vector2(x, y);
            tile.RectTransform.SizeDelta = new Vector2(tileSize, tileSize);
            var face = tile.AddComponent<Image>();
            // Falls back to a generated circle when the theme sprite is null, so the letter still
            // has a face behind it.
            face.Sprite = DialogKit.Sprite(ThemeAssets.Tile) ?? ShapeTextures.Circle(256);
            // Index 2 is the middle of a five-letter word; a TileWord of another length needs this
            // index, and the letter colour's below, changed with it.
            face.Color = i == 2 ? Palette.TileSelectedFill : Palette.TileFill;
            face.RaycastTarget = false;
            var letter = DialogKit.Label(tile, "Letter", TileWord[i].ToString(), DialogKit.DisplayFont, 104f,
                i == 2 ? Palette.TileSelectedLetter : Palette.TileLetter, new Vector2(0, 6), Vector2.Zero);
            letter.RectTransform!.Stretch();
            // Set after Stretch so that the 6-unit lift is the position that remains.
            letter.RectTransform.AnchoredPosition = new Vector2(0, 6);
        }

        var bar = DialogKit.Child(root, "LoadingBar");
        bar.RectTransform!.AnchoredPosition = new Vector2(0, -640);
        bar.RectTransform.SizeDelta = new Vector2(640, 44);
        var track = bar.AddComponent<Image>();
        track.Sprite = DialogKit.Sprite(ThemeAssets.ProgressTrack);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fillObject = DialogKit.Child(bar, "Fill");
        fillObject.RectTransform!.Stretch(6, 6, 6, 6);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = DialogKit.Sprite(ThemeAssets.ProgressFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Must start empty: SplashProgress never lowers the fill, so a higher start would stay.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        DialogKit.Label(root, "Loading", "Loading…", DialogKit.BodyFont, TypeScale.Body, Palette.TextLight.WithAlpha(0.9f),
            new Vector2(0, -720), new Vector2(600, 70));

        // The controller comes first because SplashProgress needs it, and the fill made above, in
        // Set; its Update does nothing until it has both.
        var controller = root.AddComponent<SplashController>();
        root.AddComponent<SplashProgress>().Set(controller, fill);
    }
}
