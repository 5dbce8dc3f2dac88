using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.NailIt;

/// <summary>
/// The Nail it board: nails with one real word and its misspellings stand in a plank; the player taps the real one
/// and the hammer drives it in. A misspelling tapped, or the time running out, loses the round; the real word tapped
/// just after the time ran out still wins it, reported by the time-out's own step. Between rounds the frame slides a
/// still copy of this board out (<see cref="CopyForSlide"/>).
/// </summary>
public sealed class NailItOperatingZone : Behaviour, IWordTapBoard
{
    public const float FirstRoundReadyDelay = 0.3f;
    public const float ResultSeconds = 1f;
    public const float HidingGraceSeconds = 0.35f;
    public const float HiddenRoundEndSeconds = 0.5f;
    public const float HammerReturnSeconds = 0.05f;

    public RectTransform? itemsContainerTransform;
    public List<Nail> nails = [];
    public NailItDisplayLayout? displayLayout;
    public List<Nail> allNails = [];
    public MiscLevel? levelInfo;
    public Image? hammerImage;
    public Vector2 hammerTargetAnchoredPosition = NailBoard.HammerRest;
    public Image? guideHammerImage;
    public TapHint? hammerGuideAnim;
    public Tweener? hammerTweener;
    public bool isHiding;
    public bool success;

    private EventSubscriptions? _events;
    private int _round;

    public RectTransform? myTransform => RectTransform;

    public void Initialize()
    {
        displayLayout = new NailItDisplayLayout();
        displayLayout.Initialize(nails);
        if (itemsContainerTransform is not null) displayLayout.SetParent(itemsContainerTransform);
        _events?.Dispose();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.MISC_ITEM_CLICKED, OnNailClicked)
            .On(AppEventNames.MISC_ITEM_DISAPPEAR, OnNailDisappear);
    }

    public void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        displayLayout?.Dispose();
        displayLayout = null;
        hammerTweener?.Kill();
        hammerTweener = null;
        StopAllRoutines();
        _round++;
        allNails = [];
        levelInfo = null;
    }

    public System.Numerics.Vector3? PickedAt { get; private set; }

    public void SetData(MiscLevel level, bool isLaterRound)
    {
        PickedAt = null;
        int round = ++_round;
        levelInfo = level;
        isHiding = false;
        success = false;
        hammerTweener?.Kill();
        if (hammerImage is not null)
        {
            hammerImage.RectTransform!.AnchoredPosition = hammerTargetAnchoredPosition;
            hammerImage.Transform.LocalEulerAngles = Vector3.Zero;
            hammerImage.SetActive(true);
        }
        if (displayLayout is null) return;
        displayLayout.SetLevelInfo(level);
        displayLayout.BuildAnswers();
        allNails = displayLayout.GetNails();
        if (isLaterRound) NotifyGameIsReady();
        else Later(FirstRoundReadyDelay, round, NotifyGameIsReady);
    }

    private static void NotifyGameIsReady() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);

    public void ShowItems()
    {
        foreach (var nail in allNails) nail.IsInteractable = true;
        TapKit.LogRound("Nail it", allNails.Select(n => (n.AnswerInfo, n.nailImage?.RectTransform)));
    }

    public void ShowGuide()
    {
        guideHammerImage.SetActive(true);
        hammerGuideAnim?.Play();
    }

    private void OnNailClicked(WordTapItem? item)
    {
        if (item is not Nail nail || !allNails.Contains(nail)) return;
        if (!LocalPrefs.GetBool(PrefKeys.DONE_NAIL_GUIDE))
        {
            hammerGuideAnim?.Hide();
            guideHammerImage.SetActive(false);
            LocalPrefs.SetBool(PrefKeys.DONE_NAIL_GUIDE, true);
        }
        bool answer = nail.AnswerInfo is { IsAnswer: true };
        PickedAt = nail.RectTransform?.WorldCenter;
        if (isHiding)
        {
            // Just after the time ran out the real word still counts; the pending time-out step reports it.
            if (!answer) return;
            success = true;
            nail.ShowYesMark(true);
            CloseAll();
            return;
        }
        success = answer;
        CloseAll();
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, success);
        hammerTweener?.Kill();
        if (hammerImage is not null)
        {
            if (answer) nail.PerformSuccessAction(hammerImage);
            else nail.PerformFailedAction(hammerImage);
        }
        Later(ResultSeconds, _round, NotifyRoundFinished);
    }

    public void HideItems()
    {
        if (success) return;
        isHiding = true;
        int round = _round;
        Later(HidingGraceSeconds, round, () =>
        {
            CloseAll();
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, success);
        });
        Later(HiddenRoundEndSeconds, round, NotifyRoundFinished);
    }

    private void OnNailDisappear()
    {
        if (hammerImage?.RectTransform is not { } hammer) return;
        hammerTweener?.Kill();
        hammerTweener = hammer.AnchorMoveTo(hammerTargetAnchoredPosition, HammerReturnSeconds);
    }

    public void HideHammer()
    {
        hammerTweener?.Kill(complete: true);
        hammerTweener = null;
        hammerImage.SetActive(false);
    }

    /// <summary>The nails have nothing to freeze: the pause only stops the countdown.</summary>
    public void pauseItems()
    {
    }

    public void resumeItems()
    {
    }

    /// <summary>A still copy showing this round's nails (driven or bent) and no hammer; it takes no taps.</summary>
    public GameObject? CopyForSlide(Transform parent) => NailBoard.CopyOf(this, parent);

    private void NotifyRoundFinished() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, success);

    private void CloseAll()
    {
        foreach (var nail in allNails) nail.IsInteractable = false;
    }

    private void Later(float seconds, int round, Action step) => DelayedTask.Schedule(seconds, () =>
    {
        if (round == _round) step();
    }, this);

    protected override void OnDestroy()
    {
        _events?.Dispose();
        hammerTweener?.Kill();
    }
}
