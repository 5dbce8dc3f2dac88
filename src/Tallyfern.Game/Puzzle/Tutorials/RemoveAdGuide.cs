using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>After the first interstitial of a run, once per installation: points at the shop, where ads can be removed.</summary>
public sealed class RemoveAdGuide : GuideObject
{
    public const string StartedKey = "removeAdsGuide";
    public const string Tip = "You can remove ads in the shop";
    public const float TipDelay = 0.5f;

    /// <summary>The shop entry; none in a scene without one, and the guide then moves on without its tip.</summary>
    public GameObject? shopEntry;

    public override string GroupKey => GuideKeys.RemoveAds;

    public override bool TryTriggerSelf()
    {
        if (GuideManager.ExistsRunningGuide() || !AppGlobals.IsShowInterstitialAd || LocalPrefs.GetBool(StartedKey)) return base.TryTriggerSelf();
        LocalPrefs.SetBool(StartedKey, true);
        MoveNext();
        return true;
    }

    public override void DoAction()
    {
        base.DoAction();
        if (StepId != 1) return;
        if (!shopEntry.IsAlive())
        {
            Log.Info("The remove-ads guide has no shop entry here; it moves on without its tip.");
            MoveNext();
            return;
        }
        DelayedTask.Schedule(TipDelay, OpenTip, this);
    }

    private void OpenTip()
    {
        if (StepId != 1) return;
        if (!shopEntry.IsAlive())
        {
            MoveNext();
            return;
        }
        SetElements(shopEntry!);
        this.ShowTutorialTip(new GuideTutorialContext(this, shopEntry, Tip, true, 0f));
    }
}
