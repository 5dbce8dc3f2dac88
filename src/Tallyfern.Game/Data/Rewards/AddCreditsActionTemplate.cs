using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The coin grant overlay: a screen canvas above the dialogs with a top bar carrying its own coin counter, the
/// "+N" label in the middle, and the layer the coins fly in. It takes no touches.
/// </summary>
public sealed class AddCreditsActionTemplate : ITemplate
{
    public const string SortingLayer = "UIGuide";
    public const int SortingOrder = 40;
    public const float TopBarHeight = 170f;

    public GameObject Build()
    {
        var resources = Runtime.Current.Resources;
        var root = new GameObject("AddCreditsAction", rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var navBar = RewardViews.Child(root, "NavBar", new Vector2(0, -TopBarHeight / 2), new Vector2(0, TopBarHeight));
        var bar = navBar.RectTransform!;
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        bar.Pivot = new Vector2(0.5f, 0.5f);
        var barGroup = navBar.AddComponent<CanvasGroup>();
        barGroup.BlocksRaycasts = false;
        var shade = RewardViews.Child(navBar, "Shade", Vector2.Zero, Vector2.Zero);
        shade.RectTransform!.Stretch();
        var shadeImage = shade.AddComponent<Image>();
        shadeImage.Sprite = ShapeTextures.VerticalGradient(Palette.TextDark.WithAlpha(0.45f), Palette.TextDark.WithAlpha(0f));
        shadeImage.RaycastTarget = false;
        // Where a page's own coin counter sits, so the bar's counter stands in for it exactly.
        var pageCounter = RewardViews.TopBarCounterPosition;
        var counter = RewardViews.CreditCounter(navBar.Transform, CreditCanvasScene.Game,
            new Vector2(pageCounter.X, pageCounter.Y - (1920f / 2f - TopBarHeight / 2f)), "NavBarCredits");
        counter.GetComponent<Button>()!.Interactable = false;

        var coins = RewardViews.Child(root, "Coins", Vector2.Zero, Vector2.Zero);
        coins.RectTransform!.Stretch();

        // Where coins go when no counter is live: the usual place of the page's coin counter.
        var fallback = RewardViews.Child(root, "DefaultTarget", RewardViews.TopBarCounterPosition + RewardViews.CounterIconOffset, new Vector2(10, 10));

        var label = RewardViews.Label(root, "CoinsText", "+0", ThemeFonts.Display(resources), TypeScale.Hero, Palette.TextLight,
            new Vector2(0, 120), new Vector2(900, 200));
        label.Effect = TextEffect.Outline;
        label.EffectColor = Palette.TextOutline;
        label.EffectDistance = new Vector2(4, -4);
        var labelGroup = label.GameObject.AddComponent<CanvasGroup>();

        var action = root.AddComponent<AddCreditsAction>();
        action.defaultParent = coins.RectTransform;
        action.defaultTarget = fallback.Transform;
        action.coinsText = label;
        action.coinsTextGroup = labelGroup;
        action.navBarGroup = barGroup;
        return root;
    }
}
