/*
 * Assembles the bar's object tree under the given root and stores the finished widgets in the
 * fields of a HomeNavBar. The shade and the controls go under separate canvas groups, which Build
 * returns with the bar so that a caller can drive each on its own. No click handler is attached
 * here: the buttons respond only after HomeNavBar.Init has run, and Init reads the fields filled
 * here, so it has to come after Build.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// Builds Home's top bar: a soft shade that keeps it readable on any picture, the connect button at the left, the
/// coin counter in the middle and the settings at the right, pinned to the screen's edges.
/// </summary>
public static class HomeNavBarTemplate
{
    /// <summary>
    /// The shared middle line of the three controls, measured from the top edge. Each is pinned by
    /// its top, so its offset is BarY plus half its height: the 92-high connect pill starts at -90
    /// + 46 = -44 and its middle lands on -90. A changed height needs its half changed too.
    /// </summary>
    public const float BarY = -90f;

    public readonly record struct Parts(HomeNavBar NavBar, CanvasGroup Background, CanvasGroup Content);

    public static Parts Build(GameObject root)
    {
        var go = HomeKit.Filling(root, "NavBar");
        var navBar = go.AddComponent<HomeNavBar>();

        var bg = HomeKit.Pinned(go, "NavBarBg", HomeKit.Top, Vector2.Zero, new Vector2(0f, 300f));
        // With the anchors on both top corners, a width of 0 means the parent's full width.
        bg.RectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bg.RectTransform.SizeDelta = new Vector2(0f, 300f);
        var bgGroup = bg.AddComponent<CanvasGroup>();
        // The shade reaches 300 down over the page, so touches must pass through it to what lies
        // beneath.
        bgGroup.BlocksRaycasts = false;
        var shade = bg.AddComponent<Image>();
        shade.Sprite = ShapeTextures.VerticalGradient(Palette.Shadow.WithAlpha(0.5f), Palette.Shadow.WithAlpha(0f));
        shade.RaycastTarget = false;

        var content = HomeKit.Pinned(go, "NavBarContent", HomeKit.Top, Vector2.Zero, new Vector2(0f, 180f));
        content.RectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.RectTransform.SizeDelta = new Vector2(0f, 180f);
        var contentGroup = content.AddComponent<CanvasGroup>();

        navBar.fbLoginButton = ConnectButton(content, out var view);
        navBar.fbView = view;
        var counterSlot = HomeKit.Pinned(content, "CoinSlot", HomeKit.Top, new Vector2(20f, BarY + RewardViews.CounterSize.Y / 2f), RewardViews.CounterSize);
        navBar.creditCanvas = RewardViews.CreditCounter(counterSlot.Transform, CreditCanvasScene.Home, Vector2.Zero);
        var settingsSlot = HomeKit.Pinned(content, "SettingsSlot", HomeKit.TopRight, new Vector2(-40f, BarY + 66f), new Vector2(132f, 132f));
        navBar.settingsButton = SceneKit.RoundButton(settingsSlot, "SettingsButton", Icons.Settings, Vector2.Zero, 120f);
        return new Parts(navBar, bgGroup, contentGroup);
    }

    /// <summary>The connect pill: shown while the player is not logged in socially; its whole object is the visible part.</summary>
    private static Button ConnectButton(GameObject content, out GameObject view)
    {
        var go = HomeKit.Pinned(content, "ConnectButton", HomeKit.TopLeft, new Vector2(36f, BarY + 46f), new Vector2(250f, 92f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        image.Type = ImageType.Sliced;
        image.Color = Palette.Info;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var glyph = DialogKit.Label(go, "Icon", Icons.User, DialogKit.IconFont, 40f, Palette.TextLight, new Vector2(-80f, 2f), new Vector2(60f, 60f));
        glyph.Alignment = TextAnchor.MiddleCenter;
        glyph.Wrap = false;
        Contrast.OutlineOn(HomeKit.Title(go, "Caption", "Connect", 38f, new Vector2(26f, 2f), new Vector2(170f, 60f)), Palette.Info);
        // HomeNavBar switches this object on and off, so hiding the pill also removes its touch
        // area.
        view = go;
        return button;
    }
}
