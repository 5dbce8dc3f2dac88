using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;
using Tallyfern.Game.Home.Tabs;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>
/// "HomeTabs/Shop": the shop page on a warm backdrop, its title under Home's top bar, and the list of offers between
/// the title and the tab row; the list follows the page's width. The coins of the first visit burst from the title.
/// </summary>
public static class ShopPageTemplate
{
    /// <summary>Home's top bar covers this much of the page's top, its tab row this much of its bottom.</summary>
    public const float TopBarHeight = 300f;
    public const float TabRowHeight = 230f;
    public const float Margin = 40f;
    private const float TitleHeight = 140f;

    public static void Register(Runtime runtime) => runtime.Templates.Register(HomeTabPages.ShopPage, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root("HomeTabShop");
        var page = root.AddComponent<ShopController>();

        var backdrop = HomeKit.Filling(root, "Backdrop").AddComponent<Image>();
        var (top, bottom) = Palette.ChapterGradient(HomeTabPages.ShopIndex + 2);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        backdrop.RaycastTarget = false;

        var title = HomeKit.Pinned(root, "Title", HomeKit.Top, new Vector2(0f, -TopBarHeight), new Vector2(800f, TitleHeight));
        // The title stands on the sky and its clouds: a dark outline reads on both.
        Contrast.OutlineOn(HomeKit.Title(title, "Text", "Shop", TypeScale.Title, Vector2.Zero, new Vector2(800f, TitleHeight)), Palette.Info);

        var inset = HomeKit.Filling(root, "ListInset");
        inset.RectTransform!.Stretch(Margin, TabRowHeight + Margin, Margin, TopBarHeight + TitleHeight + 10f);
        var insetImage = inset.AddComponent<Image>();
        insetImage.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        insetImage.Type = ImageType.Sliced;
        var list = HomeKit.Filling(inset, "ScrollView");
        list.RectTransform!.Stretch(10f, 10f, 10f, 10f);
        var scroll = DialogKit.ScrollingList(list);
        ShopListLayout.Apply(scroll.Content!, ShopDialogTemplate.ListPadding, ShopDialogTemplate.RowSpacing);
        page.scrollRect = scroll;

        page.coinParticleSystem = CoinBurst(title);
        return root;
    }

    /// <summary>A handful of coins thrown up from the title that fall away, once per play.</summary>
    private static ParticleSystemBase CoinBurst(GameObject parent)
    {
        var coins = DialogKit.Child(parent, "CoinBurst").AddComponent<UIParticleSystem>();
        coins.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coins.PlayOnAwake = false;
        coins.Loop = false;
        coins.Duration = 0.2f;
        coins.RateOverTime = 0f;
        coins.Bursts.Add(new ParticleBurst(0f, 24));
        coins.StartLifetime = new FloatRange(0.9f, 1.4f);
        coins.StartSpeed = new FloatRange(700f, 1300f);
        coins.StartSize = new FloatRange(50f, 80f);
        coins.StartRotation = new FloatRange(0f, 360f);
        coins.AngularVelocity = new FloatRange(-200f, 200f);
        coins.Direction = 90f;
        coins.Spread = 70f;
        coins.Gravity = new Vector2(0f, -2600f);
        coins.MaxParticles = 24;
        return coins;
    }
}
