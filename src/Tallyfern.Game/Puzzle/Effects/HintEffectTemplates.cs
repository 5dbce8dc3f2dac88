using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// Builds the hint effects that fly over the page: the spark of a hint or a hammer blow (a star with a trail and a
/// landing burst) and the big hint's sphere (a glow with spinning rays, its beam and its sparkles). Each draws on a
/// canvas of its own above the board, the pan and the buttons, and below the dialogs.
/// </summary>
public static class HintEffectTemplates
{
    public const string EffectLayer = "UI";
    public const float SparkSize = 64f;
    public const float SphereSize = 84f;
    public const float BeamWidth = 84f;

    public static readonly Color HintGlow = Palette.CoinGold;
    public static readonly Color BigHintGlow = Color.Hex("#B79CFF");

    /// <summary>A hint's spark, gold.</summary>
    public static GameObject Spark(Transform parent) => Spark(parent, HintGlow);

    public static GameObject Spark(Transform parent, Color color)
    {
        var go = Layer(parent, "HintSpark", SparkSize, 2);
        var flier = go.AddComponent<HintFlier>();
        flier.trail = Particles(go, "Trail", ThemeAssets.ParticleDot, color, size: new FloatRange(14f, 26f), life: new FloatRange(0.25f, 0.4f),
            speed: new FloatRange(10f, 40f), rate: 90f, world: true);
        flier.head = Picture(go, "Head", ThemeAssets.ParticleStar, Color.White, SparkSize);
        var glow = Picture(flier.head.GameObject, "Glow", ThemeAssets.Spark, color.WithAlpha(0.9f), SparkSize * 1.8f);
        glow.Transform.SetSiblingIndex(0);
        flier.burst = Particles(go, "Burst", ThemeAssets.ParticleStar, color, size: new FloatRange(18f, 34f), life: new FloatRange(0.35f, 0.55f),
            speed: new FloatRange(160f, 320f), burst: 14, gravity: -260f);
        return go;
    }

    /// <summary>The burst of a cell revealed where it stands, with no flight.</summary>
    public static HintFlier Burst(Transform parent, Vector3 worldPosition, Color color)
    {
        var go = Spark(parent, color);
        go.Transform.Position = worldPosition;
        var flier = go.GetComponent<HintFlier>()!;
        flier.Land();
        return flier;
    }

    /// <summary>The big hint's sphere: the glow, its spinning rays, the beam and two particle sets.</summary>
    public static GameObject Sphere(Transform parent)
    {
        var go = Layer(parent, "BigHintSphere", SphereSize, 2);
        var anim = go.AddComponent<BigHintAnim>();
        anim.canvas = go.GetComponent<Canvas>();

        // The beam first, so the sphere covers its root.
        var beam = DialogKit.Child(go, "Light");
        var beamRect = beam.RectTransform!;
        beamRect.Pivot = new Vector2(0.5f, 0f);
        beamRect.SizeDelta = new Vector2(BeamWidth, 0f);
        anim.lightCanvas = beam.AddComponent<Canvas>();
        anim.lightCanvas.SortingLayerName = EffectLayer;
        var light = beam.AddComponent<Image>();
        light.Sprite = DialogKit.Sprite(ThemeAssets.Spark);
        light.Color = BigHintGlow;
        light.RaycastTarget = false;
        // A white core down the middle keeps the beam bright along its whole length over pale pictures.
        var beamCore = DialogKit.Child(beam, "Core");
        beamCore.RectTransform!.Stretch(BeamWidth * 0.3f, 0f, BeamWidth * 0.3f, 0f);
        var coreImage = beamCore.AddComponent<Image>();
        coreImage.Sprite = DialogKit.Sprite(ThemeAssets.Spark);
        coreImage.Color = Color.White;
        coreImage.RaycastTarget = false;
        beam.SetActive(false);
        anim.lightImage = light;
        anim.lightCore = coreImage;

        var rays = Picture(go, "Rays", ThemeAssets.LightRays, BigHintGlow.WithAlpha(0.8f), SphereSize * 2.2f);
        anim.animator = rays.GameObject.AddComponent<StateAnimator>();
        anim.animator.Add(new AnimationClip(BigHintAnim.RotateState) { Loop = true, Length = 1.2f }
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (1.2f, -360f)));

        anim.sphereImage = Picture(go, "Sphere", ThemeAssets.Spark, BigHintGlow, SphereSize * 1.4f);
        Picture(anim.sphereImage.GameObject, "Core", ThemeAssets.MaskCircle, Color.White, SphereSize * 0.5f);

        anim.lightParticle = Particles(go, "LightParticle", ThemeAssets.Spark, BigHintGlow, size: new FloatRange(40f, 70f),
            life: new FloatRange(0.3f, 0.5f), speed: new FloatRange(20f, 60f), rate: 12f, loop: true);
        anim.movingLightParticle = Particles(go, "MovingLightParticle", ThemeAssets.ParticleStar, Color.White, size: BigHintAnim.MovingLightBaseSize,
            life: 1f, speed: new FloatRange(40f, 110f), rate: 16f, world: true);
        return go;
    }

    /// <summary>The root of an effect: a canvas of its own on the effect layer, so it draws over the page.</summary>
    private static GameObject Layer(Transform parent, string name, float size, int order)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.SizeDelta = new Vector2(size, size);
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = EffectLayer;
        canvas.SortingOrder = order;
        return go;
    }

    private static Image Picture(GameObject parent, string name, string texture, Color color, float size)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.SizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(texture);
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static UIParticleSystem Particles(GameObject parent, string name, string sprite, Color color, FloatRange size, FloatRange life,
        FloatRange speed, float rate = 0f, int burst = 0, float gravity = 0f, bool world = false, bool loop = false)
    {
        var go = DialogKit.Child(parent, name);
        var system = go.AddComponent<UIParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = loop;
        system.Duration = loop ? 1f : 5f;
        system.RateOverTime = rate;
        if (burst > 0)
        {
            system.Bursts.Add(new ParticleBurst(0f, burst));
            system.Duration = 0.1f;
        }
        system.StartSize = size;
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.Spread = 360f;
        system.Gravity = new Vector2(0f, gravity);
        system.StartColor = color;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.ColorOverLifetime = Gradient.FadeOut(Color.White);
        system.SimulationSpace = world ? SimulationSpace.World : SimulationSpace.Local;
        system.Sprite = DialogKit.Sprite(sprite);
        system.MaxParticles = 64;
        return system;
    }
}
