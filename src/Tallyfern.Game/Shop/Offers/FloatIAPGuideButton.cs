using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>
/// The floating special-offer button of Home and of the level: each time it comes on it slides in from its edge of
/// the screen, a light turns behind it, and a tap opens the special offer. It shows the bundle's picture when the
/// offer is the bundle.
/// </summary>
public sealed class FloatIAPGuideButton : Behaviour
{
    public const float SlideDelay = 1f;
    public const float SlideSeconds = 0.35f;
    public const float SlideDistance = 200f;

    /// <summary>What slides: the button's picture and light, inside the place its column or the HUD keeps for it.</summary>
    public RectTransform? rect;
    public RotateAnimate? lightRotateAnim;
    public Button? btn;
    public Image? image;
    /// <summary>[0] the coin pack's look, [1] the bundle's.</summary>
    public List<string> spirtes = new();
    /// <summary>1 when it sits at the right edge of the screen.</summary>
    public int isPosRight;

    private Vector2? _rest;
    private Sequence? _slide;

    protected override void Start() => btn?.OnClick.AddListener(OnClicked);

    /// <summary>Every time it comes on it slides in again.</summary>
    protected override void OnEnable()
    {
        if (rect is null) return;
        var rest = _rest ??= rect.AnchoredPosition;
        float width = rect.Rect.Width;
        float from = rest.X + (isPosRight == 1 ? SlideDistance + width : -SlideDistance - width);
        _slide?.Kill();
        rect.AnchoredPosition = new Vector2(from, rest.Y);
        var target = rect;
        _slide = Tweens.Sequence()
            .AppendInterval(SlideDelay)
            .Append(target.AnchorMoveXTo(rest.X, SlideSeconds).SetEase(Ease.OutBack))
            .AppendCallback(LogPlace)
            .SetTarget(this);
        lightRotateAnim?.GameObject.SetActive(true);
        lightRotateAnim?.Run();
        int look = IAPGuideDialog.IsBundleOffer() ? 1 : 0;
        if (image is not null && look < spirtes.Count) image.Sprite = DialogKit.Sprite(spirtes[look]);
    }

    protected override void OnDisable()
    {
        _slide?.Kill();
        _slide = null;
        if (rect is not null && _rest is { } rest) rect.AnchoredPosition = rest;
    }

    protected override void OnDestroy()
    {
        if (btn.IsAlive()) btn.OnClick.RemoveAllListeners();
    }

    /// <summary>Where it came to rest, for the scripts that play the game by its log.</summary>
    private void LogPlace()
    {
        if (btn.IsAlive()) Log.Info($"The special offer's floating button rests at {ScreenPoints.Of(btn)}.");
    }

    public void OnClicked()
    {
        UserBehaviorReporter.recordUserBehavior("iap_float_btn_clk");
        DialogManager.ShowDialog(ShopDialogNames.IapGuide, null, DialogShowMode.kStack);
        IAPGuideEventLogger.LogFloatClick();
    }
}
