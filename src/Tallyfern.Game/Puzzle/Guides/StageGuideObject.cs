using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// A step guide that moves on the level stages the guide bus relays ("guideProgress"): it listens from the
/// moment it wakes until it is destroyed.
/// </summary>
public abstract class StageGuideObject : GuideObject
{
    private bool _listening;

    protected override void Awake()
    {
        base.Awake();
        GuideManager.EventBus.AddEventListener<AppEvent<TriggerStage>>(AppEventNames.GUIDE_PROGRESS, OnGuideProgress);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        _listening = false;
        GuideManager.EventBus.RemoveEventListener<AppEvent<TriggerStage>>(AppEventNames.GUIDE_PROGRESS, OnGuideProgress);
    }

    /// <summary>A level stage reached while this guide's scene runs.</summary>
    protected abstract void OnGuideProgress(AppEvent<TriggerStage> e);
}
