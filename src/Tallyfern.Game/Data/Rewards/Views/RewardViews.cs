using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Rewards.Views;

/// <summary>
/// The pieces the reward widgets are built from: the counter pill of a top bar (icon, number, plus badge) and
/// small helpers for rect children, images and labels.
/// </summary>
public static class RewardViews
{
    public static readonly Vector2 CounterSize = new(300, 104);

    /// <summary>
    /// Where a page's coin counter sits: the right end of the top bar, level with the round buttons on the left
    /// and as far from the edge as they are. The coin grant's own top bar puts its counter on the same spot.
    /// </summary>
    public static readonly Vector2 TopBarCounterPosition = new(1080f / 2f - 30f - CounterSize.X / 2f, SceneKit.TopBarY);

    /// <summary>A coin counter pill; tapping it opens the shop (or the shop tab at home).</summary>
    public static CreditCanvas CreditCounter(Transform parent, CreditCanvasScene scene, Vector2 anchoredPosition, string name = "CreditCanvas")
    {
        var root = CounterPill(parent, name, anchoredPosition, ThemeAssets.Coin, withPlus: true, out var icon, out var label);
        root.AddComponent<Button>().TargetGraphic = root.GetComponent<Image>();
        var burst = Child(icon.GameObject, "Sparkle", Vector2.Zero, new Vector2(10, 10)).AddComponent<UIParticleSystem>();
        burst.Sprite = Runtime.Current.Resources.LoadSprite(ThemeAssets.Spark);
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.Duration = 0.4f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 10));
        burst.StartLifetime = new FloatRange(0.3f, 0.5f);
        burst.StartSpeed = new FloatRange(180f, 320f);
        burst.StartSize = new FloatRange(18f, 30f);
        burst.Spread = 180f;
        burst.StartColor = Palette.CoinGold;
        // Settings go in before the counter wakes, which is at once outside a template build.
        return root.AddComponent(new CreditCanvas { amountLabel = label, creditIcon = icon, particleSystem = burst, scence = scene });
    }

    public static StarCanvas StarCounter(Transform parent, Vector2 anchoredPosition, string name = "StarCanvas")
    {
        var root = CounterPill(parent, name, anchoredPosition, ThemeAssets.Star, withPlus: false, out _, out var label);
        return root.AddComponent(new StarCanvas { amountLabel = label });
    }

    /// <summary>Where a counter's icon sits in it: coins land there.</summary>
    public static Vector2 CounterIconOffset => new(-CounterSize.X / 2 + 46, 0);

    private static GameObject CounterPill(Transform parent, string name, Vector2 anchoredPosition, string iconPath, bool withPlus, out Image icon, out Text label)
    {
        var resources = Runtime.Current.Resources;
        var root = Child(parent.GameObject, name, anchoredPosition, CounterSize);
        var pill = root.AddComponent<Image>();
        pill.Sprite = resources.LoadSprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.TextDark.WithAlpha(0.35f);

        icon = Picture(root, "Icon", iconPath, CounterIconOffset, new Vector2(112, 112));
        icon.RaycastTarget = false;
        label = Label(root, "Amount", "0", ThemeFonts.Display(resources), TypeScale.Counter + 6, Palette.TextLight,
            new Vector2(withPlus ? 6 : 24, 0), new Vector2(CounterSize.X - 140, CounterSize.Y));
        // The pill is see-through: whatever the scene shows behind it, the outline keeps the count readable.
        Contrast.OutlineOn(label, Palette.TextDark);
        if (withPlus)
        {
            var plus = Picture(root, "Plus", ThemeAssets.ButtonRoundPrimary, new Vector2(CounterSize.X / 2 - 34, 0), new Vector2(72, 72));
            plus.RaycastTarget = false;
            var glyph = Label(plus.GameObject, "Glyph", Icons.Plus, ThemeFonts.Display(resources), 60, Palette.TextLight, new Vector2(0, 3), new Vector2(72, 72));
            glyph.RaycastTarget = false;
        }
        return root;
    }

    public static GameObject Child(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size) =>
        DialogKit.Child(parent, name, anchoredPosition, size);

    public static Image Picture(GameObject parent, string name, string spritePath, Vector2 anchoredPosition, Vector2 size)
    {
        var image = Child(parent, name, anchoredPosition, size).AddComponent<Image>();
        image.Sprite = Runtime.Current.Resources.LoadSprite(spritePath);
        image.PreserveAspect = true;
        return image;
    }

    public static Text Label(GameObject parent, string name, string content, Font font, float size, Color color, Vector2 anchoredPosition, Vector2 box)
    {
        var text = DialogKit.Label(parent, name, content, font, size, color, anchoredPosition, box);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        return text;
    }
}
