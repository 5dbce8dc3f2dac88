using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>
/// The five league buttons of the rank list, twice: one row scrolls with the list (the first thing under its title)
/// and one is pinned to the top of the tab, shown once the list has carried the first past it. A tap on either asks
/// for that league; both rows mark the league shown and slide so its button sits in the middle as far as the row
/// can, keeping the same horizontal place.
/// </summary>
public sealed class ChooseLeaguBtnGroup : Behaviour
{
    public static readonly Color ChooseOutLine = Color.Hex("#890100");
    public static readonly Color UnChooseOutLine = Color.Hex("#193D9A");
    public const float SlideSeconds = 0.25f;

    /// <summary>Where the in-list row stands, and where the pinned one does.</summary>
    public RectTransform? group_main, group_top;

    /// <summary>The two rows of buttons, which slide.</summary>
    public RectTransform? content_main, content_top;

    public Button[] chooseLeagueBtns_main = [];
    public Button[] chooseLeagueBtns_top = [];
    public Sprite? chooseSprite, unChooseSprite;

    public int currentShowLeagueLevel;
    public bool isTop;

    private Action<int>? _callback;
    private readonly List<Action> _listeners = new();

    /// <summary>Wires every button: a tap on the button at index k asks for league k + 1.</summary>
    public void Init(Action<int> callback)
    {
        _callback = callback;
        Wire(chooseLeagueBtns_main, pinned: false);
        Wire(chooseLeagueBtns_top, pinned: true);
        SetIsTop(false);
    }

    /// <summary>Marks the league as the one shown and slides both rows to it; the callback is not called.</summary>
    public void SetChooseBtnState(int league)
    {
        int count = chooseLeagueBtns_main.Length;
        if (count == 0 || league < 1 || league > count) return;
        float x = SlideFor(league);
        if (content_main.IsAlive()) Slide(content_main!, x);
        if (content_top.IsAlive()) Slide(content_top!, x);
        for (int i = 0; i < count; i++) Mark(chooseLeagueBtns_main[i], i == league - 1);
        for (int i = 0; i < chooseLeagueBtns_top.Length; i++) Mark(chooseLeagueBtns_top[i], i == league - 1);
        currentShowLeagueLevel = league;
    }

    protected override void LateUpdate()
    {
        if (!group_main.IsAlive() || !group_top.IsAlive()) return;
        bool top = group_main!.WorldCenter.Y >= group_top!.WorldCenter.Y;
        if (top != isTop) SetIsTop(top);
    }

    protected override void OnDestroy()
    {
        foreach (var b in chooseLeagueBtns_main) if (b.IsAlive()) b.OnClick.RemoveAllListeners();
        foreach (var b in chooseLeagueBtns_top) if (b.IsAlive()) b.OnClick.RemoveAllListeners();
        _listeners.Clear();
    }

    private void Wire(Button[] buttons, bool pinned)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            int league = i + 1;
            Action tap = () => Tapped(league, pinned);
            _listeners.Add(tap);
            buttons[i].OnClick.AddListener(tap);
        }
    }

    private void Tapped(int league, bool pinned)
    {
        try { AppGlobals.PlatformAPI.ReportEvent("rank", "click", "chooseLeague" + league); }
        catch (Exception e) { Log.Warn($"The league button's tap could not be reported: {e.Message}"); }
        UserBehaviorReporter.recordUserBehavior("click_rank_chooseLeague" + league);
        if (league == currentShowLeagueLevel) return;
        if (pinned) SetChooseBtnState(league);
        _callback?.Invoke(league);
    }

    /// <summary>The pinned row shows once the in-list one has scrolled up to it; the one that shows takes the other's place.</summary>
    private void SetIsTop(bool top)
    {
        isTop = top;
        var shown = top ? content_top : content_main;
        var hidden = top ? content_main : content_top;
        if (shown.IsAlive() && hidden.IsAlive())
            shown!.AnchoredPosition = new System.Numerics.Vector2(hidden!.AnchoredPosition.X, shown.AnchoredPosition.Y);
        content_top?.GameObject.SetActive(top);
        content_main?.GameObject.SetActive(!top);
    }

    /// <summary>How far the rows slide to bring the league's button to the middle, without leaving a gap at either end.</summary>
    private float SlideFor(int league)
    {
        var row = content_main;
        if (!row.IsAlive() || row!.Parent is not RectTransform view) return 0f;
        var button = chooseLeagueBtns_main[league - 1].GameObject.RectTransform;
        float wanted = -(button?.AnchoredPosition.X ?? 0f);
        float room = MathF.Max(0f, (row.Rect.Width - view.Rect.Width) / 2f);
        return Math.Clamp(wanted, -room, room);
    }

    private static void Slide(RectTransform row, float x)
    {
        Tweens.Kill(row);
        if (!row.GameObject.ActiveInHierarchy || Math.Abs(row.AnchoredPosition.X - x) < 0.5f)
        {
            row.AnchoredPosition = new System.Numerics.Vector2(x, row.AnchoredPosition.Y);
            return;
        }
        row.AnchorMoveXTo(x, SlideSeconds);
    }

    private void Mark(Button button, bool chosen)
    {
        if (!button.IsAlive()) return;
        if (button.TargetGraphic is Image chip) chip.Sprite = chosen ? chooseSprite : unChooseSprite;
        if (button.GameObject.GetComponentInChildren<Text>() is { } label) label.EffectColor = chosen ? ChooseOutLine : UnChooseOutLine;
    }
}
