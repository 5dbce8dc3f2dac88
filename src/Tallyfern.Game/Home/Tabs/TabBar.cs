using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// Home's row of five tab buttons and the highlight under the selected one. The highlight follows the page strip
/// as it scrolls, so a drag between pages slides it across; a tap asks for its page through
/// "change_tab_button_selected", like every page change.
/// </summary>
public sealed class TabBar : Behaviour
{
    public const float DesignOverlayWidth = 360f;

    public ScrollRect? scrollRect;
    public TabButton[] tabButtons = [];
    public Image? overlay;
    public int selectedIndex = -1;
    public float ratio = 1f;

    public float OverlayWidth { get; private set; } = DesignOverlayWidth;

    private Action<Vector2>? _scrolled;
    private Action? _reshaped;

    /// <summary>
    /// The screen ratio of the 1080 × 1920 design, (1920 / screen height) × screen width / 1080: 1 on the design's
    /// shape, more on a wider screen; widths laid out for the design are multiplied by it.
    /// </summary>
    public static float ScreenRatio() => 1920f / Screen.Height * Screen.Width / 1080f;

    /// <summary>The width of one page: the screen's width in design units.</summary>
    public static float PageWidth() => 1920f / Screen.Height * Screen.Width;

    protected override void Start()
    {
        FitOverlay();
        for (int i = 0; i < tabButtons.Length; i++) tabButtons[i].SetOnSelection(i, OnButtonSelected);
        if (scrollRect is not null)
        {
            _scrolled = _ => UpdateOverlayPosition();
            scrollRect.OnValueChanged.AddListener(_scrolled);
        }
        _reshaped = OnScreenReshaped;
        GameObject.Runtime.Shape.Changed += _reshaped;
        UpdateOverlayPosition();
    }

    protected override void OnDestroy()
    {
        if (_scrolled is not null) scrollRect?.OnValueChanged.RemoveListener(_scrolled);
        if (_reshaped is not null) GameObject.Runtime.Shape.Changed -= _reshaped;
    }

    /// <summary>Puts the highlight where the strip is: its left edge slides over the row as the strip goes from its first page to its last.</summary>
    public void UpdateOverlayPosition()
    {
        if (overlay?.RectTransform is not { } rt || scrollRect is null) return;
        float viewport = scrollRect.Viewport?.Rect.Width ?? Screen.Width;
        float x = (viewport - OverlayWidth) * Math.Clamp(scrollRect.HorizontalNormalizedPosition, 0f, 1f);
        rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }

    public void SetSelection(int index, bool animated)
    {
        if (index == selectedIndex) return;
        if (selectedIndex >= 0 && selectedIndex < tabButtons.Length) tabButtons[selectedIndex].SetSelected(false, animated);
        selectedIndex = index;
        if (index >= 0 && index < tabButtons.Length) tabButtons[index].SetSelected(true, animated);
    }

    public void OnButtonSelected(int index) =>
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (index, true, index == 0 ? "tab" : ""));

    private void FitOverlay()
    {
        ratio = ScreenRatio();
        OverlayWidth = DesignOverlayWidth * ratio;
        if (overlay?.RectTransform is { } rt) rt.SizeDelta = new Vector2(OverlayWidth, rt.SizeDelta.Y);
    }

    private void OnScreenReshaped()
    {
        FitOverlay();
        UpdateOverlayPosition();
    }
}
