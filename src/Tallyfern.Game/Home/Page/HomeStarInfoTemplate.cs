using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.Page;

/// <summary>Builds the chapter star bar at the top of the home page: the next chapter's name, the bar in its frame with the star at its left end, and the bubble with the star total.</summary>
public static class HomeStarInfoTemplate
{
    public static readonly Vector2 BarSize = new(540f, 110f);

    /// <summary>Right of the middle, clear of the chapter badge on a narrow screen.</summary>
    public const float CentreX = 70f;

    /// <summary>Where the chapter chest sits in the widget: just past the bar's right end.</summary>
    public static readonly Vector2 ChapterChestAt = new(20f + BarSize.X / 2f + 70f, -30f);

    public static HomeStarInfo Build(GameObject page)
    {
        var root = HomeKit.Pinned(page, "HomeStarInfo", HomeKit.Top, new Vector2(CentreX, -196f), new Vector2(BarSize.X + 80f, 240f));
        var info = root.AddComponent<HomeStarInfo>();

        var tap = HomeKit.Filling(root, "TapArea");
        var area = tap.AddComponent<Image>();
        area.Color = Color.Clear;
        info.button = tap.AddComponent<Button>();

        // A soft dark plate under the name: the chapter pictures' skies are as pale as the name's own colour.
        var plate = HomeKit.Picture(root, "TitlePlate", ThemeAssets.Pill, new Vector2(20f, 70f), new Vector2(BarSize.X - 20f, 76f), sliced: true);
        plate.Color = Palette.TextDark.WithAlpha(0.55f);
        info.titlePlate = plate.RectTransform;
        info.chapterText = HomeKit.Title(root, "ChapterText", "", TypeScale.Subheading + 4f, new Vector2(20f, 70f), new Vector2(BarSize.X - 60f, 84f));
        // The name stands on the chapter picture, bright sky or dark water: an outline keeps it readable on both.
        info.chapterText.Effect = TextEffect.Outline;
        info.chapterText.EffectColor = Palette.TextDark.WithAlpha(0.6f);
        info.chapterText.EffectDistance = new Vector2(3f, -3f);

        var frame = DialogKit.Child(root, "Bar", new Vector2(20f, -34f), BarSize);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = DialogKit.Sprite(ThemeSprites.Home.StarBarFrame);
        frameImage.Type = ImageType.Sliced;
        frameImage.RaycastTarget = false;
        info.containerBg = frameImage;
        info.containerBgSprites = [DialogKit.Sprite(ThemeSprites.Home.StarBarFrame), DialogKit.Sprite(ThemeSprites.Home.StarBarFrameDone)];

        // The fill runs in the frame's inset track, behind a soft glow that lights while it fills.
        var track = DialogKit.Child(frame, "Track");
        track.RectTransform!.Stretch(40f, 30f, 30f, 28f);
        var fill = DialogKit.Child(track, "Fill");
        fill.RectTransform!.Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = DialogKit.Sprite(ThemeAssets.ProgressFill);
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Palette.StarYellow;
        fillImage.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        info.progressBar = slider;

        var light = HomeKit.Filling(frame, "Light").AddComponent<Image>();
        light.Sprite = DialogKit.Sprite(ThemeAssets.ShadowSoft);
        light.Color = Palette.StarYellow.WithAlpha(0f);
        light.RaycastTarget = false;
        light.RectTransform!.Stretch(-30f, -30f, -30f, -30f);
        info.progressLight = light;

        var reading = DialogKit.Label(frame, "ProgressText", "0/0", DialogKit.DisplayFont, 46f, Palette.TextLight, new Vector2(16f, 4f), new Vector2(BarSize.X - 120f, 70f));
        reading.Alignment = TextAnchor.MiddleCenter;
        reading.Wrap = false;
        reading.Effect = TextEffect.Outline;
        reading.EffectColor = Palette.TextDark.WithAlpha(0.7f);
        reading.EffectDistance = new Vector2(2.5f, -2.5f);
        info.progressText = reading;
        info.chapterTitle = info.chapterText;

        var sparkles = HomeKit.Pinned(frame, "ProgressParticle", HomeKit.Centre, Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UIParticleSystem>();
        Sparkles(sparkles, 220f, Palette.StarYellow);
        info.progressParticle = sparkles;

        info.icon = HomeKit.Picture(root, "Icon", ThemeAssets.Star, new Vector2(20f - BarSize.X / 2f + 6f, -30f), new Vector2(124f, 124f));
        var iconBurst = HomeKit.Pinned(info.icon.GameObject, "IconParticle", HomeKit.Centre, Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UIParticleSystem>();
        Sparkles(iconBurst, 30f, Palette.TextLight);
        info.iconparticle = iconBurst;

        BuildPop(root, info);
        return info;
    }

    /// <summary>The bubble under the bar with the star total; it pops from nothing.</summary>
    private static void BuildPop(GameObject root, HomeStarInfo info)
    {
        var pop = DialogKit.Child(root, "Pop", new Vector2(20f - BarSize.X / 2f + 100f, -150f), new Vector2(230f, 96f));
        var image = pop.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        image.Type = ImageType.Sliced;
        image.Color = Palette.DialogBackground;
        image.RaycastTarget = false;
        HomeKit.Picture(pop, "Star", ThemeAssets.Star, new Vector2(-64f, 2f), new Vector2(72f, 72f));
        var total = DialogKit.Label(pop, "StarText", "0", DialogKit.DisplayFont, 48f, Palette.TextDark, new Vector2(30f, 2f), new Vector2(140f, 70f));
        total.Alignment = TextAnchor.MiddleCenter;
        total.Wrap = false;
        total.BestFit = true;
        total.MinFontSize = 24f;
        total.MaxFontSize = 48f;
        info.starText = total;
        pop.Transform.LocalScale = Vector3.Zero;
        info.popContainer = pop.RectTransform;
    }

    private static void Sparkles(UIParticleSystem particles, float radius, Color color)
    {
        particles.Sprite = DialogKit.Sprite(ThemeAssets.Spark);
        particles.PlayOnAwake = false;
        particles.Loop = false;
        particles.Duration = 0.6f;
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 12));
        particles.StartLifetime = new FloatRange(0.4f, 0.7f);
        particles.StartSpeed = new FloatRange(60f, 180f);
        particles.StartSize = new FloatRange(16f, 30f);
        particles.Spread = 180f;
        particles.ShapeRadius = radius;
        particles.StartColor = color;
    }
}
