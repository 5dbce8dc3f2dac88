using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// One button of Home's tab row: narrow with its icon down when another page is selected; twice as wide, icon
/// raised with a punch and its title shown when its page is. Widths follow the screen's width (the ratio rule),
/// so the five buttons always span the row.
/// </summary>
public sealed class TabButton : Behaviour
{
    public const float SelectedWidth = 360f;
    public const float NormalWidth = 180f;
    public const float SelectedIconY = 54f;
    public const float NormalIconY = -5f;

    public LayoutElement? layoutElement;

    /// <summary>The button's own area, which takes the tap.</summary>
    public Image? bgImage;

    /// <summary>The icon, punched when the button is selected.</summary>
    public Image? iconBgImage;

    /// <summary>The icon's holder, raised when selected; its picture is <see cref="buttonBgSprites"/> by state.</summary>
    public Image? buttonBgImage;

    public Text? titleText;

    /// <summary>0 normal, 1 selected.</summary>
    public Sprite?[] buttonBgSprites = new Sprite?[2];

    public bool isSelected;
    public int index;
    public Action<int>? onClickAction;
    public float buttonSwitchDuration = 0.25f;
    public float ratio = 1f;

    private Tweener? seq;
    private Tweener? widthTween;
    private Sequence? titleDelay;
    private Button? button;
    private Action? _reshaped;

    protected override void Awake()
    {
        if (titleText is not null) titleText.Color = titleText.Color.WithAlpha(0f);
        ratio = TabBar.ScreenRatio();
        if (layoutElement is not null) layoutElement.MinWidth = NormalWidth * ratio;
        _reshaped = OnScreenReshaped;
        GameObject.Runtime.Shape.Changed += _reshaped;
    }

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy()
    {
        if (_reshaped is not null) GameObject.Runtime.Shape.Changed -= _reshaped;
        button?.OnClick.RemoveListener(OnClicked);
        KillSelectTween();
        widthTween?.Kill();
        titleDelay?.Kill();
    }

    public void SetOnSelection(int buttonIndex, Action<int> action)
    {
        index = buttonIndex;
        onClickAction = action;
    }

    public void SetSelected(bool value, bool animated)
    {
        isSelected = value;
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CHANGE_PAGE_INDEX);
        float width = (value ? SelectedWidth : NormalWidth) * ratio;
        float iconY = value ? SelectedIconY : NormalIconY;
        widthTween?.Kill();
        titleDelay?.Kill();
        if (animated)
        {
            if (layoutElement is { } element)
                widthTween = Tweens.To(() => element.MinWidth, w => element.MinWidth = w, width, buttonSwitchDuration, element);
            SetIconY(iconY);
            KillSelectTween();
            if (value)
            {
                SetSprite(1);
                if (iconBgImage is { } icon) seq = icon.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), buttonSwitchDuration, 10, 1f);
                titleDelay = Tweens.DelayedCall(buttonSwitchDuration / 2f, () => SetTitleAlpha(1f), target: this);
            }
            else
            {
                SetTitleAlpha(0f);
                SetSprite(0);
            }
            return;
        }
        KillSelectTween();
        if (layoutElement is not null) layoutElement.MinWidth = width;
        if (buttonBgImage is not null) buttonBgImage.Transform.LocalScale = Vector3.One;
        SetIconY(iconY);
        SetTitleAlpha(value ? 1f : 0f);
        SetSprite(value ? 1 : 0);
    }

    private void OnClicked() => onClickAction?.Invoke(index);

    private void KillSelectTween()
    {
        seq?.Kill();
        seq = null;
        if (iconBgImage.IsAlive()) iconBgImage.Transform.LocalScale = Vector3.One;
    }

    private void SetIconY(float y)
    {
        if (buttonBgImage?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
    }

    private void SetTitleAlpha(float alpha)
    {
        if (titleText.IsAlive()) titleText.Color = titleText.Color.WithAlpha(alpha);
    }

    /// <summary>The holder's picture for the state; a state without one shows none.</summary>
    private void SetSprite(int state)
    {
        if (buttonBgImage is null) return;
        var sprite = state < buttonBgSprites.Length ? buttonBgSprites[state] : null;
        buttonBgImage.Sprite = sprite;
        buttonBgImage.Enabled = sprite is not null;
    }

    /// <summary>The window changed shape: the button takes its width for the new screen at once.</summary>
    private void OnScreenReshaped()
    {
        ratio = TabBar.ScreenRatio();
        widthTween?.Kill();
        if (layoutElement is not null) layoutElement.MinWidth = (isSelected ? SelectedWidth : NormalWidth) * ratio;
    }
}
