/*
 * Lays out two rows of captioned shapes on a card, each with an animation component, and sets part
 * of them going. Build creates the objects and Start finds them again by name, so Build must have
 * run on the same card first. Two endless tween sequences drive the bounce pair and the pop; Pop
 * empties its spot each time and refills it from a template registered on first use.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;

namespace Tallyfern.Gallery;

/// <summary>Every decorative animation component on a small shape, with its name under it.</summary>
internal static class AnimationsSection
{
    public static void Build(RectTransform card)
    {
        float y = 70;
        // The name given to Shape is both the caption and the key that Start looks up, so a shape
        // renamed here must be renamed there too.
        var pulse = Shape(card, "alpha", -420, y, Widgets.Accent, round: true).GameObject.AddComponent<ImageAlphaAnimate>();
        pulse.minAlpha = 0.15f;
        Shape(card, "rotate", -280, y, Widgets.Warm).GameObject.AddComponent<RotateAnimate>().speed = 90f;
        var scale = Shape(card, "scale", -140, y, Widgets.Mint).GameObject.AddComponent<ScaleAnimate>();
        scale.minScaleX = 0.4f;
        scale.minScaleY = 0.7f;
        scale.scaleSpeedX = 0.9f;
        scale.scaleSpeedY = 0.4f;
        var curveScale = Shape(card, "scale curve", 0, y, Widgets.Rose, round: true).GameObject.AddComponent<ScaleAnimate2D>();
        // Swings between 0.6 and 1.1, taking 0.8 s each way, so a full cycle of the curve lasts
        // 1.6 s.
        curveScale.animationCurve = PingPong(0.6f, 1.1f, 0.8f);
        var floating = Shape(card, "floating", 140, y, Widgets.Accent, round: true).GameObject.AddComponent<Floating>();
        floating.animationCurve = PingPong(-0.2f, 0.2f, 0.9f);
        var sprites = Shape(card, "sprites", 280, y, Color.White).GameObject.AddComponent<SpriteAnimate>();
        // Takes the first ten sprites; the range throws if there are fewer.
        sprites.sprites = SegmentDigits.Sprites(Widgets.Ink)[..10];
        sprites.frameTime = 0.25f;
        sprites.GetComponent<Image>()!.PreserveAspect = true;
        Shape(card, "spin", 420, y, Widgets.Warm).GameObject.AddComponent<Rotate>();

        y = -90;
        Shape(card, "head", -420, y, Widgets.Mint, round: true).GameObject.AddComponent<AmazingHeadAnim>();
        Shape(card, "bounce left", -270, y, Widgets.Accent).GameObject.AddComponent<BounceLeftAnim>().length = 60f;
        Shape(card, "bounce right", -120, y, Widgets.Rose).GameObject.AddComponent<BounceRightAnim>().length = 60f;
        Shape(card, "jump", 20, y, Widgets.Warm, round: true).GameObject.AddComponent<JumpAnim>();
        // An element without a shape of its own, because Pop puts the star in it as a child. Its
        // caption is therefore added by hand, 75 below as in Shape.
        Widgets.Element(card, "pop spot", new Vector2(80, 80), new Vector2(150, y));
        ComponentsPage.Caption(card, "pop", new Vector2(150, y - 75));
        Shape(card, "press me", 280, y, Widgets.Ink).GameObject.AddComponent<ScaleOnPressedEffect>();
        var fade = Shape(card, "fade", 420, y, Widgets.Mint, round: true).GameObject.AddComponent<FadeAnim>();
        fade.fadeAlpha = 0.1f;
    }

    /// <summary>
    /// Calls Run on six shapes and drives the bounce pair by a sequence; spin, head, jump, press me
    /// and fade get no call here. A name missing from the card ends in a null reference.
    /// </summary>
    public static void Start(Transform card)
    {
        card.Find("alpha")!.GameObject.GetComponent<ImageAlphaAnimate>()!.Run();
        card.Find("rotate")!.GameObject.GetComponent<RotateAnimate>()!.Run();
        card.Find("scale")!.GameObject.GetComponent<ScaleAnimate>()!.Run();
        card.Find("scale curve")!.GameObject.GetComponent<ScaleAnimate2D>()!.Run();
        card.Find("floating")!.GameObject.GetComponent<Floating>()!.Run();
        card.Find("sprites")!.GameObject.GetComponent<SpriteAnimate>()!.Run();

        var left = card.Find("bounce left")!.GameObject.GetComponent<BounceLeftAnim>()!;
        var right = card.Find("bounce right")!.GameObject.GetComponent<BounceRightAnim>()!;
        // One round is show, 1.2 s of waiting, dismiss and 0.8 s of waiting, so it repeats every 2
        // s with both sides in step.
        Tweens.Sequence()
            .AppendCallback(left.Show).AppendCallback(right.Show)
            .AppendInterval(1.2f)
            .AppendCallback(() => left.Dismiss(null)).AppendCallback(() => right.Dismiss(null))
            .AppendInterval(0.8f)
            .SetLoops(-1).SetTarget(left);

        var spot = card.Find("pop spot")!;
        // Called directly because the sequence below begins with a 2 s wait, during which the spot
        // would otherwise stay empty.
        Pop(spot);
        Tweens.Sequence().AppendInterval(2f).AppendCallback(() => Pop(spot)).SetLoops(-1).SetTarget(spot);
    }

    private static Image Shape(RectTransform card, string name, float x, float y, Color color, bool round = false)
    {
        // The last argument is 0 for round shapes, whose sprite the next line replaces with a
        // circle, and 14 for the rest.
        var image = Widgets.Box(card, name, new Vector2(70, 70), new Vector2(x, y), color, round ? 0 : 14);
        if (round) image.Sprite = ShapeTextures.Circle(96);
        ComponentsPage.Caption(card, name, new Vector2(x, y - 75));
        return image;
    }

    private static AnimationCurve PingPong(float low, float high, float period)
    {
        var curve = AnimationCurve.EaseInOut(0f, low, period, high);
        // The curve itself only runs from low to high between 0 and period. The wrap mode plays it
        // backwards after that, so the value returns to low without a jump.
        curve.PostWrap = CurveWrapMode.PingPong;
        return curve;
    }

    private static void Pop(Transform spot)
    {
        const string path = "Gallery/Pop";
        if (!Templates.Exists(path))
        {
            // Exists guards this, so the first pop registers the factory and later ones reuse it.
            Runtime.Current.Templates.Register(path, () =>
            {
                var star = Widgets.Box(spot, "pop", new Vector2(70, 70), Vector2.Zero, Widgets.Rose);
                star.Sprite = ShapeTextures.Circle(96);
                star.GameObject.AddComponent<PopAnim>();
                return star.GameObject;
            });
        }
        // The last pop makes way for the next.
        for (int i = spot.ChildCount - 1; i >= 0; i--) GameObject.Destroy(spot.GetChild(i).GameObject);
        Templates.Instantiate(path, spot);
    }
}
