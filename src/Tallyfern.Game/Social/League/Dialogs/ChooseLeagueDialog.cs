/*
 * Shows the league ladder and hands the league tapped back to the opener. SetContext takes over
 * the context's values, then draws the bar, shifts the ladder and wires the buttons, in that
 * order. A tap runs Choose, which reports it, calls the opener's action and closes. Dispose takes
 * off the listeners that AddEvents put on.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>
/// The ladder of the five leagues: the bar filled up to the player's own league with its mark, the league shown in
/// view, and a button per league that shows that league's list (even the one already shown) and closes.
/// </summary>
public sealed class ChooseLeagueDialog : DialogBase
{
    public const string TemplateName = "ChooseLeagueDialog";
    public const int maxLevel = LeagueRules.LeagueCount;
    /// <summary>
    /// The bar's fill per league, league 1 at index 0; it needs an entry for each league up to
    /// maxLevel.
    /// </summary>
    private static readonly float[] ProgressSizes = [0.085f, 0.275f, 0.49f, 0.732f, 1f];

    public RectTransform? ladderContent;
    public Button?[] leagueButtons = new Button?[maxLevel];
    public Button? closeButton;
    public Image? progressBar;
    public GameObject?[] hooks = new GameObject?[maxLevel];
    public Image?[] lines = new Image?[maxLevel];
    public Sprite? activeLine, inactiveLine;
    public RectTransform? selfMark;
    public RectTransform?[] leagueIcons = new RectTransform?[maxLevel];

    public int currentLevel = 1, selfLevel = 1;
    public Action<int>? act;

    /// <summary>
    /// The delegates are kept because Dispose must remove the very ones that were added; a new
    /// lambda would not match.
    /// </summary>
    private readonly Action[] _taps = new Action[maxLevel];

    /// <summary>
    /// League 3 gives 0.49; a league out of range gets league 1's fill.
    /// </summary>
    public static float GetProgressSize(int league) => league is >= 1 and <= maxLevel ? ProgressSizes[league - 1] : ProgressSizes[0];

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (context is ChooseLeagueContext choose)
        {
            currentLevel = choose.CurrentLevel;
            act = choose.Act;
            selfLevel = choose.SelfLevel;
        }
        // Both steps index arrays with league − 1, so a league outside the ladder is pulled to its
        // nearest end first.
        SetProgress(Math.Clamp(selfLevel, 1, maxLevel));
        MoveToLeague(Math.Clamp(currentLevel, 1, maxLevel));
        AddEvents();
    }

    private void SetProgress(int own)
    {
        if (progressBar.IsAlive()) progressBar!.FillAmount = GetProgressSize(own);
        for (int i = 0; i < maxLevel; i++)
        {
            // For own league 3 the indexes 0 to 2 are lit and the rest are not.
            hooks[i]?.SetActive(i < own);
            if (lines[i].IsAlive()) lines[i]!.Sprite = i < own ? activeLine : inactiveLine;
        }
        if (selfMark.IsAlive() && lines[own - 1]?.RectTransform is { } line)
            selfMark!.AnchoredPosition = new Vector2(line.AnchoredPosition.X, selfMark.AnchoredPosition.Y);
    }

    private void MoveToLeague(int league)
    {
        if (!ladderContent.IsAlive() || leagueIcons[0] is not { } first || leagueIcons[league - 1] is not { } shown) return;
        // With the first icon at 100 and the shown one at 700, the content moves 600 to the left;
        // league 1 moves it by 0.
        float distance = shown.AnchoredPosition.X - first.AnchoredPosition.X;
        ladderContent!.AnchoredPosition = new Vector2(ladderContent.AnchoredPosition.X - distance, ladderContent.AnchoredPosition.Y);
    }

    private void AddEvents()
    {
        closeButton?.OnClick.AddListener(CloseAnimated);
        for (int k = 0; k < maxLevel; k++)
        {
            // The lambda needs its own copy: k is shared by the whole loop and would read maxLevel
            // by the time of a tap.
            int league = k + 1;
            _taps[k] = () => Choose(league);
            leagueButtons[k]?.OnClick.AddListener(_taps[k]);
        }
    }

    private void Choose(int league)
    {
        string text = league.ToString(CultureInfo.InvariantCulture);
        // A failing report is only logged, so the choice still goes through.
        try { AppGlobals.PlatformAPI.ReportEvent("rank", "click", "chooseLeague" + text); }
        catch (Exception e) { Log.Warn($"The league choice could not be reported: {e.Message}"); }
        UserBehaviorReporter.recordUserBehavior("click_rank_chooseLeague" + text);
        act?.Invoke(league);
        CloseAnimated();
    }

    private void CloseAnimated() => Close(true, true);

    public override Sequence? GetShowAnimation() => null;

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(CloseAnimated);
        // The entries are null when SetContext never ran, hence the check.
        for (int k = 0; k < maxLevel; k++)
            if (_taps[k] is { } tap) leagueButtons[k]?.OnClick.RemoveListener(tap);
        base.Dispose();
    }
}
