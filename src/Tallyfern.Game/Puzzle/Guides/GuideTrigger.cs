using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>Relays every level stage to the guide bus, where the step guides hear them as "guideProgress".</summary>
public sealed class GuideTrigger : TriggerBase
{
    public const TriggerStage Mask = TriggerStage.WillEnterLevel | TriggerStage.DidEnterLevel | TriggerStage.WillExitLevel
        | TriggerStage.DidExitLevel | TriggerStage.MatchAnswer | TriggerStage.MatchAnswerFinished | TriggerStage.IllusoryLettersWillShow;

    public override TriggerStage TriggerStage => Mask;

    public override void Check(TriggerStage stage)
    {
        for (int bit = (int)TriggerStage.WillEnterLevel; bit <= (int)TriggerStage.IllusoryLettersWillShow; bit <<= 1)
            if (((int)stage & bit) != 0) GuideManager.EventBus.DispatchEventWith(AppEventNames.GUIDE_PROGRESS, (TriggerStage)bit);
    }
}
