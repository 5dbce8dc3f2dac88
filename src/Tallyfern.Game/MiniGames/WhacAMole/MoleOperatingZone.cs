/*
 * Runs the rounds of the board from the laying out of words to the report of the result.
 * Initialize must come before SetData, which fills the moles and announces that the game is ready;
 * ShowItems then raises them and opens them to taps. A round is settled either by OnItemClicked or
 * by HideItems when the time is up, and both share _decided, isHiding and isAnswerMatched to agree
 * on one result. Delayed steps go through Later, which drops them once _round has moved on.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.WhacAMole;

/// <summary>
/// The Whac-a-mole board: every round each mole rises with one word and the player whacks the misspelled one. A
/// wrong whack or the time running out loses the round; a misspelling whacked just after the time ran out (while the
/// moles go down) still wins it. The round is reported once with "roundWillFinish" and its end with "roundFinished".
/// </summary>
public sealed class MoleOperatingZone : Behaviour, IWordTapBoard
{
    public const float FirstRoundReadyDelay = 0.3f;
    /// <summary>
    /// A wrongly whacked mole starts down at 1.25 seconds and sinks for 0.25, so it is gone just as
    /// the round ends.
    /// </summary>
    public const float ResultSeconds = 1.5f;
    /// <summary>
    /// Shorter than the 0.25 seconds a mole takes to sink, so the last chance closes while the
    /// moles are still going down.
    /// </summary>
    public const float HidingGraceSeconds = 0.2f;
    public const float HiddenRoundEndSeconds = 0.6f;

    public RectTransform? itemsContainerTransform;
    public List<Mole> moles = [];
    public MoleDisplayLayout? displayLayout;
    public List<Mole> allMoles = [];
    public MiscLevel? levelInfo;
    public bool isHiding;
    public bool isAnswerMatched;

    private EventSubscription? _clicks;
    private bool _decided;
    private bool _shown;
    private Mole? _picked;

    /// <summary>
    /// Read from the mole at each call, so the point moves with the body as it sinks.
    /// </summary>
    public System.Numerics.Vector3? PickedAt => _picked?.BodyCentre;

    /// <summary>Counts rounds laid out, so a delayed step of an earlier round finds it gone.</summary>
    private int _round;

    public RectTransform? myTransform => RectTransform;

    public void Initialize()
    {
        displayLayout = new MoleDisplayLayout();
        displayLayout.Initialize(moles);
        if (itemsContainerTransform is not null) displayLayout.SetParent(itemsContainerTransform);
        // Without this a second Initialize would leave the old listener in place and handle each
        // tap twice.
        _clicks?.Dispose();
        _clicks = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.MISC_ITEM_CLICKED, OnItemClicked);
    }

    public void Deinitialize()
    {
        _clicks?.Dispose();
        _clicks = null;
        displayLayout?.Dispose();
        displayLayout = null;
        StopAllRoutines();
        // Makes pending delayed steps stale, so none reports a result after the board is closed.
        _round++;
        allMoles = [];
        levelInfo = null;
    }

    public void SetData(MiscLevel level, bool isLaterRound)
    {
        // Raised before the early return below, so steps of the last round are dropped even when
        // there is no layout.
        int round = ++_round;
        levelInfo = level;
        isHiding = false;
        isAnswerMatched = false;
        _decided = false;
        _shown = false;
        _picked = null;
        if (displayLayout is null) return;
        displayLayout.SetLevelInfo(level);
        displayLayout.BuildAnswers();
        allMoles = displayLayout.GetMoles();
        if (isLaterRound) NotifyGameIsReady();
        else Later(FirstRoundReadyDelay, round, NotifyGameIsReady);
    }

    public void NotifyGameIsReady() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);

    public void ShowItems()
    {
        _shown = true;
        foreach (var mole in allMoles)
        {
            mole.IsInteractable = true;
            mole.PlayAppearAnimation();
        }
        TapKit.LogRound("Whac-a-mole", allMoles.Select(m => (m.AnswerInfo, m.RectTransform)));
    }

    public void ShowGuide()
    {
        foreach (var mole in allMoles)
        {
            if (mole.AnswerInfo is { IsAnswer: false })
            {
                mole.ShowGuide();
                return;
            }
        }
    }

    private void OnItemClicked(WordTapItem? item)
    {
        if (item is not Mole mole || !allMoles.Contains(mole)) return;
        if (!LocalPrefs.GetBool(PrefKeys.DONE_MOLE_GUIDE)) LocalPrefs.SetBool(PrefKeys.DONE_MOLE_GUIDE, true);
        bool decoy = mole.AnswerInfo is { IsAnswer: false };
        // While the time is running out a tap on a real word lands here too, but decides nothing;
        // a later tap on the misspelling replaces it.
        if (!_decided) _picked = mole;
        if (isHiding)
        {
            // Just after the time ran out only the misspelling still counts, without the whack.
            if (!decoy || isAnswerMatched) return;
            isAnswerMatched = true;
            _decided = true;
            CloseAll();
            ReportWillFinish(true);
            // Only the mark is shown, as a state change would kill the sinking animation; the end
            // of that animation hides the tick again.
            mole.ShowYesMark(true);
            return;
        }
        _decided = true;
        isAnswerMatched = decoy;
        ReportWillFinish(decoy);
        if (decoy) mole.PerformSuccessAction();
        else mole.PerformFailedAction();
        foreach (var other in allMoles)
        {
            other.IsInteractable = false;
            if (other == mole) continue;
            // After a wrong whack the misspellings laugh at the player; the rest stop where they are.
            if (!decoy && other.AnswerInfo is { IsAnswer: false }) other.PerformTauntAction();
            else other.PerformQuitAction();
        }
        Later(ResultSeconds, _round, NotifyRoundFinished);
    }

    public void HideItems()
    {
        if (isAnswerMatched || _decided) return;
        isHiding = true;
        // Quitting must come first because it kills the running animation, and would stop the
        // sinking that the next line starts. One notice is enough, since every mole listens for
        // it.
        foreach (var mole in allMoles) mole.PerformQuitAction();
        if (allMoles.Count > 0) allMoles[^1].NotifyDisappear();
        int round = _round;
        Later(HidingGraceSeconds, round, () =>
        {
            if (isAnswerMatched) return;
            _decided = true;
            CloseAll();
            ReportWillFinish(false);
        });
        Later(HiddenRoundEndSeconds, round, NotifyRoundFinished);
    }

    public void pauseItems()
    {
        foreach (var mole in allMoles)
        {
            mole.IsInteractable = false;
            mole.PauseAnimation();
        }
    }

    public void resumeItems()
    {
        // Moles not yet raised, or in a round already settled or running out, stay closed after a
        // pause.
        bool open = _shown && !_decided && !isAnswerMatched && !isHiding;
        foreach (var mole in allMoles)
        {
            mole.ResumeAnimation();
            if (open) mole.IsInteractable = true;
        }
    }

    /// <summary>The moles do not slide between rounds.</summary>
    public GameObject? CopyForSlide(Transform parent) => null;

    public void NotifyRoundFinished() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, isAnswerMatched);

    private static void ReportWillFinish(bool won) => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, won);

    private void CloseAll()
    {
        foreach (var mole in allMoles) mole.IsInteractable = false;
    }

    /// <summary>
    /// A step set in round 4 finds _round at 5 once SetData has run again, and does nothing.
    /// </summary>
    private void Later(float seconds, int round, Action step) => DelayedTask.Schedule(seconds, () =>
    {
        if (round == _round) step();
    }, this);

    protected override void OnDestroy() => _clicks?.Dispose();
}
