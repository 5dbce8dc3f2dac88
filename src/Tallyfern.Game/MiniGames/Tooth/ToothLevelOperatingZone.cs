using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// The Tooth board: teeth with three real words and one misspelling stand in the gum under the carriage; a tap
/// anywhere on the board drops the pincer straight down, and the tooth it grips is the pick. Pulling the misspelling
/// wins; an answer, or the time running out, loses. A misspelling gripped in the half second after the time ran out
/// still wins, but a grip that lands once that half second has been reported as lost only plays its sound, so a round
/// never ends twice.
/// </summary>
public sealed class ToothLevelOperatingZone : Behaviour, IWordTapBoard, IPointerClickHandler
{
    public const float ResultSeconds = 1f;
    public const float HidingGraceSeconds = 0.5f;
    public const float HiddenRoundEndSeconds = 0.8f;

    public RectTransform? itemsContainerTransform;
    public ToothLevelDisplayLayout? displayLayout;
    public List<Tooth> teeth = [];
    public ToothPlatformer? platformer;
    public List<Tooth> allItems = [];
    public MiscLevel? levelInfo;
    public bool IsInteractable;
    public bool isHiding;
    public bool success;

    private EventSubscriptions? _events;
    private bool _decided;
    private int _round;

    public RectTransform? myTransform => RectTransform;

    public System.Numerics.Vector3? PickedAt { get; private set; }

    public void Initialize() => Initialize(platformer);

    public void Initialize(ToothPlatformer? carriage)
    {
        displayLayout = new ToothLevelDisplayLayout();
        displayLayout.Initialize(teeth);
        if (itemsContainerTransform is not null) displayLayout.SetParent(itemsContainerTransform);
        _events?.Dispose();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.MISC_ITEM_CLICKED, OnItemClicked)
            .On(AppEventNames.MISC_ITEM_DISAPPEAR, OnItemDisappear);
        platformer = carriage;
    }

    public void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        displayLayout?.Dispose();
        displayLayout = null;
        StopAllRoutines();
        _round++;
        allItems = [];
        levelInfo = null;
        platformer = null;
    }

    public void SetData(MiscLevel level, bool isLaterRound)
    {
        _round++;
        levelInfo = level;
        success = false;
        IsInteractable = false;
        isHiding = false;
        _decided = false;
        PickedAt = null;
        if (displayLayout is null) return;
        displayLayout.SetLevelInfo(level);
        displayLayout.BuildAnswers();
        allItems = displayLayout.GetItems();
    }

    public void ShowItems()
    {
        IsInteractable = true;
        foreach (var tooth in allItems)
        {
            tooth.IsInteractable = true;
            tooth.PlayAppearAnimation();
        }
        TapKit.LogRound("Tooth", allItems.Select(t => (t.AnswerInfo, t.Body)));
    }

    /// <summary>Tooth's first round has its tutorial instead of a hint.</summary>
    public void ShowGuide()
    {
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (ToothLevelGuide.instance is { IsShowing: true } guide) guide.Done();
        if (HitBelowCarriage() is not { } tooth || platformer is null) return;
        IsInteractable = false;
        platformer.DropPincer(tooth);
    }

    /// <summary>The tooth straight under the carriage, if any: a ray down from its middle across the teeth.</summary>
    public Tooth? HitBelowCarriage()
    {
        if (platformer?.myTransform is not { } carriage) return null;
        float x = carriage.WorldCenter.X;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        foreach (var tooth in teeth)
        {
            if (tooth.avatarImage?.RectTransform is not { } body || !tooth.GameObject.ActiveInHierarchy) continue;
            body.GetWorldCorners(corners);
            float min = MathF.Min(corners[0].X, corners[2].X), max = MathF.Max(corners[0].X, corners[2].X);
            if (x >= min && x <= max) return tooth;
        }
        return null;
    }

    private void OnItemClicked(WordTapItem? item)
    {
        if (item is null)
        {
            // The pincer came up empty: the player may drop again.
            IsInteractable = true;
            return;
        }
        if (item is not Tooth tooth || !allItems.Contains(tooth)) return;
        bool decoy = tooth.AnswerInfo is { IsAnswer: false };
        if (!_decided) PickedAt = tooth.Body?.WorldCenter;
        SoundHelper.PlaySound(decoy ? SoundNames.TRUE_WORD : SoundNames.ERROR);
        if (_decided) return;
        if (isHiding)
        {
            if (!decoy) return;
            Decide(true);
            return;
        }
        Decide(decoy);
        if (decoy) tooth.PerformSuccessAction();
        else tooth.PerformFailedAction();
        Later(ResultSeconds, NotifyRoundFinished);
    }

    public void HideItems()
    {
        if (success || _decided) return;
        isHiding = true;
        foreach (var tooth in allItems) tooth.PerformQuitAction();
        Later(HidingGraceSeconds, () =>
        {
            if (_decided) return;
            IsInteractable = false;
            Decide(false);
        });
        Later(HiddenRoundEndSeconds, NotifyRoundFinished);
    }

    private void OnItemDisappear()
    {
        IsInteractable = true;
        if (platformer is not null) platformer.CanMove = true;
    }

    public void pauseItems()
    {
    }

    public void resumeItems()
    {
    }

    /// <summary>A still copy showing this round's teeth as they stand; it takes no taps.</summary>
    public GameObject? CopyForSlide(Transform parent) => ToothBoard.CopyOf(this, parent);

    private void Decide(bool won)
    {
        _decided = true;
        success = won;
        foreach (var tooth in allItems) tooth.IsInteractable = false;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, won);
    }

    private void NotifyRoundFinished() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, success);

    private void Later(float seconds, Action step)
    {
        int round = _round;
        DelayedTask.Schedule(seconds, () =>
        {
            if (round == _round) step();
        }, this);
    }

    protected override void OnDestroy() => _events?.Dispose();
}
