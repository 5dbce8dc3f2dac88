using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>Explains chained letters on the first level that has them, pointing at a chained tile as soon as the level is ready.</summary>
public sealed class ChainLetterGuide : StageGuideObject
{
    public const string Tip = "Find enough answers to free <color=#16BA64>chained letter</color>.";

    public Pan.Pan? pan;
    public string groupKey = GuideKeys.ChainLetter;

    public override string GroupKey => GuideKeys.ChainLetter;

    protected override void OnGuideProgress(TriggerStage stage)
    {
        if (IsCompleted) return;
        var level = LevelController.Instance is { } c && c.IsAlive() ? c.GetCurrentLevelInfo() : null;
        if (level is not { HasChainLetters: true }) return;
        if (stage == TriggerStage.DidEnterLevel) MoveToStep(1);
        else if (stage == TriggerStage.WillExitLevel) MoveToEnd(false);
    }

    public override void DoAction()
    {
        base.DoAction();
        switch (StepId)
        {
            case 1:
                PointAtChainedTile();
                break;
            case 2:
                MoveNext();
                break;
        }
    }

    /// <summary>
    /// A chained level can show no chained tile (its chains broke on an earlier visit, or the thaw rule already
    /// holds); a tip about chains would then point at nothing, so the guide just completes.
    /// </summary>
    private void PointAtChainedTile()
    {
        var tiles = (pan.IsAlive() ? pan : Pan.Pan.instance)?.letterBoxes;
        var tile = tiles?.Find(b => b.IsAlive() && b.IsFrozen && b.GameObject.ActiveInHierarchy);
        if (tile is null)
        {
            Log.Info("The chained-letter guide found no chained tile on the pan; it completes without its tip.");
            MoveToEnd(false);
            return;
        }
        SetElements(tile.GameObject);
        this.ShowTutorialTip(new GuideTutorialContext(this, tile.GameObject, Tip, false, 0f)
        {
            HideDialogImmediately = true,
        });
    }
}
