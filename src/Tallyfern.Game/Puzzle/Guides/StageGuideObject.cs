using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// A step guide that moves on the level stages the guide bus relays ("guideProgress"): it listens from the
/// moment it wakes until it is destroyed.
/// </summary>
public abstract class StageGuideObject : GuideObject
{
    private EventSubscription? _stages;

    protected override void Awake()
    {
        base.Awake();
        _stages = GuideManager.EventBus.AddEventListener(AppEventNames.GUIDE_PROGRESS, OnGuideProgress);
    }

    protected override void OnDestroy() => _stages?.Dispose();

    /// <summary>A level stage reached while this guide's scene runs.</summary>
    protected abstract void OnGuideProgress(TriggerStage stage);
}
