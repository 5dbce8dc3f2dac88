/*
 * Builds the Snake track's objects in code and wires their components, so no scene asset holds
 * them. NewSnakeScene calls Head once and passes the block, food, bar, finish and gem methods on
 * as delegates; Head in turn hands Node and Burst to the snake. Methods that take a parent attach
 * their object to it, while the others return a loose one for a spawner or the snake to place. The
 * images ignore raycasts.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.MiniGames.Snake.Body;
using Tallyfern.Game.MiniGames.Snake.Track;

namespace Tallyfern.Game.MiniGames.Snake;

/// <summary>The Snake scene's pieces: the head, a body piece, a word block, food, a divider, the finish line, a burst and the gem of an eaten word.</summary>
public static class NewSnakeTemplates
{
    /// <summary>
    /// The width also sets play: the scene takes 0.42 of it as the collider radius (46.2), and
    /// steering keeps the head within (1000 - 110) / 2 = 445 of the centre.
    /// </summary>
    public static readonly Vector2 HeadSize = new(110f, 127f);
    public const float PieceSize = 88f;
    public const float FoodSize = 96f;
    public const float FinishHeight = 64f;

    /// <summary>The snake's head with its length above it, at <paramref name="at"/> from the track's top centre.</summary>
    public static SnakeHead Head(RectTransform track, Vector2 at)
    {
        var go = DialogKit.Child(track.GameObject, "SnakeHead", Vector2.Zero, HeadSize);
        var rect = go.RectTransform!;
        // Track pieces are anchored at the top centre too, and contacts compare raw anchored
        // positions, so another anchor here would shift every hit.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = at;
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Head);
        image.RaycastTarget = false;
        var head = go.AddComponent<SnakeHead>();
        head.bgImage = image;
        var length = DialogKit.Label(go, "NodesText", "0", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextLight, new Vector2(0f, 100f), new Vector2(160f, 80f));
        length.Wrap = false;
        Contrast.OutlineOn(length, Palette.TextDark);
        head.nodesText = length;
        // The methods themselves are handed over, so each call builds a fresh object.
        head.nodePrefab = Node;
        head.particlePrefab = Burst;
        return head;
    }

    public static GameObject Node()
    {
        var go = new GameObject("SnakeNode", rect: true);
        go.RectTransform!.SizeDelta = new Vector2(PieceSize, PieceSize);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Body);
        image.RaycastTarget = false;
        go.AddComponent<SnakeNode>().bgImage = image;
        return go;
    }

    /// <summary>
    /// Size, place and word are left open: the zone calls SetSize and SetData after each spawn.
    /// </summary>
    public static GameObject Block()
    {
        var go = new GameObject("SnakeBlock", rect: true);
        // Fading the group takes the picture and the word out together; the missed blink fades
        // only the picture.
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Blocks[0]);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var word = DialogKit.Label(go, "WordText", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(0f, 6f), Vector2.Zero);
        // Stretched to follow the block's width, which varies with the line: 300 for three cells,
        // 235 for four.
        word.RectTransform!.Stretch(14f, 20f, 14f, 14f);
        word.Wrap = false;
        word.BestFit = true;
        word.MinFontSize = TypeScale.Caption;
        var block = go.AddComponent<NewSnakeBlock>();
        block.canvasGroup = group;
        block.bgImage = image;
        block.wordText = word;
        // Order matters, as the block picks by index: 0 normal, 1 matched, 2 missed.
        block.bgSpriets = [.. ThemeSprites.Snake.Blocks.Select(DialogKit.Sprite)];
        return block.GameObject;
    }

    public static GameObject FoodPiece()
    {
        var go = new GameObject("SnakeFood", rect: true);
        // The picture is a child because SetSize widens the root to its cell, which would distort
        // a picture placed there.
        var picture = DialogKit.Child(go, "Picture", Vector2.Zero, new Vector2(FoodSize, FoodSize));
        var image = picture.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Food);
        image.RaycastTarget = false;
        var food = go.AddComponent<Food>();
        food.bgImage = image;
        // Half the picture, 48, replaces the default 60; the head eats it when their centres are
        // less than 46.2 + 48 = 94.2 apart.
        food.radius = FoodSize / 2f;
        return go;
    }

    public static GameObject BarPiece()
    {
        var go = new GameObject("SnakeBar", rect: true);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Bar);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        go.AddComponent<Bar>();
        return go;
    }

    /// <summary>The finish line across the track, where a new line would come.</summary>
    public static FinishLine Finish(RectTransform track)
    {
        var go = DialogKit.Child(track.GameObject, "FinishLine", Vector2.Zero, new Vector2(track.Rect.Width, FinishHeight));
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        // Starts 115 above the top edge, so it scrolls into view like any line.
        rect.AnchoredPosition = new Vector2(0f, NewSnakeOperatingZone.SpawnY);
        // Beneath the snake, which is drawn last.
        rect.SetSiblingIndex(0);
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Finish);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var line = go.AddComponent<FinishLine>();
        line.canvasGroup = group;
        line.bgImage = image;
        return line;
    }

    public static UIParticleSystem Burst(GameObject parent)
    {
        var go = DialogKit.Child(parent, "SnakeBurst");
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        var ps = go.AddComponent<UIParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.3f;
        // No steady stream: all 14 sparks leave at time 0 and the last is gone after 0.6 s.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 14));
        ps.StartLifetime = new FloatRange(0.3f, 0.6f);
        ps.StartSpeed = new FloatRange(250f, 600f);
        ps.StartSize = new FloatRange(18f, 36f);
        ps.Spread = 360f;
        ps.Sprite = DialogKit.Sprite("Textures/spark");
        return ps;
    }

    /// <summary>
    /// Starts at offset zero in the layer; moving and removing it is up to the caller.
    /// </summary>
    public static RectTransform Gem(RectTransform layer)
    {
        var go = DialogKit.Child(layer.GameObject, "Diamond", Vector2.Zero, new Vector2(90f, 86f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Gem);
        image.RaycastTarget = false;
        return go.RectTransform!;
    }
}
