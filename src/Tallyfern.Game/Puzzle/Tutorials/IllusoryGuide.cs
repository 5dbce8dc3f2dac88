using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// Explains decoy letters the first time a level has them: the pan holds their entrance while the tip points at
/// the tile that stands for them, and plays it once the player continues.
/// </summary>
public sealed class IllusoryGuide : StageGuideObject
{
    public const string GUIDE_KEY = GuideKeys.IllusoryLetters;
    public const string Tip = "Useless letter <color=#16BA64>can't make up</color> the answer!";

    public override string GroupKey => GUIDE_KEY;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        InputBlocker.Hide();
    }

    protected override void OnGuideProgress(TriggerStage stage)
    {
        if (IsCompleted) return;
        var level = LevelController.Instance is { } c && c.IsAlive() ? c.GetCurrentLevelInfo() : null;
        if (level is not { HasIllusoryLetters: true }) return;
        switch (stage)
        {
            case TriggerStage.WillEnterLevel when StepId == 0:
                MoveToStep(1);
                break;
            case TriggerStage.IllusoryLettersWillShow when StepId == 1:
            case TriggerStage.DidEnterLevel when StepId == 2:
                MoveNext();
                break;
        }
    }

    public override void DoAction()
    {
        base.DoAction();
        if (StepId != 2) return;
        var pan = Pan.Pan.instance;
        var stand = pan?.GetRemoveableBoxRepresent();
        if (stand is null || !stand.IsAlive())
        {
            // The pan waits for this guide to bring the decoys in; without a tile to explain, bring them in now.
            Log.Warn("The useless-letter guide found no tile to point at; the letters come in without its tip.");
            MoveNext();
            pan?.AddRemovableLettersAnim(true);
            InputBlocker.Hide();
            return;
        }
        SetElements(stand.GameObject);
        bool lettersIn = false;
        void BringLettersIn()
        {
            if (lettersIn || !pan.IsAlive()) return;
            lettersIn = true;
            pan!.AddRemovableLettersAnim(true);
        }
        var context = new GuideTutorialContext(this, null, Tip, false, 0f)
        {
            // The letters come in as the tip goes, also when it goes without a continue, so the pan never waits for ever.
            OnDisposeAction = BringLettersIn,
        };
        if (this.ShowTutorialTip(context) == 0)
        {
            MoveNext();
            BringLettersIn();
        }
        InputBlocker.Hide();
    }
}
