using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// Builds one board cell: the soft empty square, the solid frame that pops in with the letter (its look follows
/// how the letter was revealed), the star of a star letter, the repeat flash, the difficulty dot and the two
/// particle bursts of a reveal.
/// </summary>
public static class LetterCellTemplate
{
    public const string Path = "Puzzle/LetterCell";
    public const float DefaultSide = 120f;

    public static LetterCell Build()
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, () => Make().GameObject);
        var built = Templates.Instantiate(Path) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        return built.GetComponent<LetterCell>()!;
    }

    private static LetterCell Make()
    {
        var root = new GameObject("LetterCell", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(DefaultSide, DefaultSide);
        var group = root.AddComponent<CanvasGroup>();

        // The empty cell's texture carries its own frosted translucency and rim: drawn untinted, as designed.
        var background = StretchedImage(root, "Background", ThemeAssets.CellEmpty, Color.White);
        // The button needs a target that takes touches; the background covers the cell.
        background.RaycastTarget = true;

        var highlight = StretchedImage(root, "Highlight", ThemeAssets.CellHint, Palette.AccentLight);
        highlight.GameObject.SetActive(false);

        var frame = StretchedImage(root, "Frame", ThemeAssets.CellShown, Color.White);

        var letterObject = DialogKit.Child(frame.GameObject, "Letter");
        // The frame's lip is at the bottom; the letter sits on the face above it.
        letterObject.RectTransform!.Stretch(0f, 6f, 0f, 0f);
        var text = letterObject.AddComponent<Text>();
        text.Font = DialogKit.DisplayFont;
        text.FontSize = DefaultSide * LetterCell.LetterShare;
        text.Color = Palette.CellLetter;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        var alphabet = letterObject.AddComponent<Alphabet>();
        alphabet.targetText = text;

        var starObject = DialogKit.Child(root, "Star");
        var star = starObject.AddComponent<Image>();
        star.Sprite = DialogKit.Sprite(ThemeAssets.Star);
        star.PreserveAspect = true;
        star.RaycastTarget = false;
        starObject.SetActive(false);

        var mask = StretchedImage(root, "Mask", ThemeAssets.CellShown, Color.White.WithAlpha(0f));

        var ringObject = DialogKit.Child(root, "DifficultyRing");
        var ring = ringObject.AddComponent<Image>();
        ring.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        ring.Color = Palette.TextLight;
        ring.RaycastTarget = false;
        ringObject.SetActive(false);

        var flagObject = DialogKit.Child(root, "DifficultyFlag");
        var flag = flagObject.AddComponent<Image>();
        // A hard-edged disc: the mark is only a few pixels wide and a soft particle would fade to nothing.
        flag.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        flag.RaycastTarget = false;
        flagObject.SetActive(false);

        var (stars, spheres) = RevealParticles(root);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;

        var cell = root.AddComponent<LetterCell>();
        cell.canvasGroup = group;
        cell.backgroundImage = background;
        cell.highlightBgImage = highlight;
        cell.frameImage = frame;
        cell.maskImage = mask;
        cell.alphabet = alphabet;
        cell.starImage = star;
        cell.difficultyFlag = flag;
        cell.difficultyRing = ring;
        cell.letterCellButton = button;
        cell.system = stars;
        cell.systemSphere = spheres;
        cell.frameSprites = new[]
        {
            DialogKit.Sprite(ThemeAssets.CellShown),
            DialogKit.Sprite(ThemeAssets.CellShown),
            DialogKit.Sprite(ThemeAssets.CellBonusLetter),
            DialogKit.Sprite(ThemeAssets.CellHint),
            DialogKit.Sprite(ThemeAssets.CellHint),
            DialogKit.Sprite(ThemeAssets.CellBigHint),
        };
        return cell;
    }

    // Shared by every cell's particles: the shapes of a burst over its life.
    private static readonly AnimationCurve StarShrink = AnimationCurve.Linear(0f, 1f, 1f, 0.15f);
    private static readonly AnimationCurve SphereSwell = AnimationCurve.EaseInOut(0f, 0.45f, 1f, 1.25f);
    private static readonly Gradient StarFade = new(new GradientKey(0f, Color.White), new GradientKey(0.6f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
    private static readonly Gradient SphereFade = Gradient.FadeOut(Color.White.WithAlpha(0.55f));

    /// <summary>
    /// The reveal's two bursts, each on a canvas of its own over the board so a neighbouring cell never covers them:
    /// gold stars thrown out and falling, and soft pale spheres swelling round the letter. Both wait hidden.
    /// </summary>
    private static (UIParticleSystem Stars, UIParticleSystem Spheres) RevealParticles(GameObject root)
    {
        var stars = Burst(root, "RevealStars", ThemeAssets.ParticleStar, new ColorRange(Palette.CoinGold, Palette.StarYellow), count: 12,
            size: new FloatRange(20f, 38f), life: new FloatRange(0.5f, 0.75f), speed: new FloatRange(220f, 420f), gravity: -320f,
            StarShrink, StarFade, radius: 20f);
        stars.AngularVelocity = new FloatRange(-360f, 360f);
        stars.StartRotation = new FloatRange(0f, 360f);
        var spheres = Burst(root, "RevealSpheres", ThemeAssets.Spark, new ColorRange(Palette.AccentLight, Color.White), count: 8,
            size: new FloatRange(40f, 76f), life: new FloatRange(0.4f, 0.6f), speed: new FloatRange(90f, 170f), gravity: 0f,
            SphereSwell, SphereFade, radius: 30f);
        return (stars, spheres);
    }

    private static UIParticleSystem Burst(GameObject root, string name, string sprite, ColorRange color, int count, FloatRange size,
        FloatRange life, FloatRange speed, float gravity, AnimationCurve sizeOverLife, Gradient colorOverLife, float radius)
    {
        var go = DialogKit.Child(root, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = HintEffectTemplates.EffectLayer;
        canvas.SortingOrder = 1;
        var system = go.AddComponent<UIParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = 0.1f;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartSize = size;
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.Spread = 360f;
        system.ShapeRadius = radius;
        system.Gravity = new Vector2(0f, gravity);
        system.StartColor = color;
        system.SizeOverLifetime = sizeOverLife;
        system.ColorOverLifetime = colorOverLife;
        system.SimulationSpace = SimulationSpace.Local;
        system.Sprite = DialogKit.Sprite(sprite);
        system.MaxParticles = count;
        go.SetActive(false);
        return system;
    }

    private static Image StretchedImage(GameObject parent, string name, string texture, Color color)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(texture);
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
