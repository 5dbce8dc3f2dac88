using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>On the level that received postcard star letters: lights the star cells and says what they are for.</summary>
public sealed class PostcardMissionGuide : GuideObject
{
    public const string Tip = "Postcard appears, Complete level and collect it.";
    public const float TipDelay = 0.5f;
    public const float TipOffset = -2.6f;

    public readonly List<LetterCell> starCells = new();

    public override string GroupKey => GuideKeys.PostcardMission;

    /// <summary>
    /// Starts only while not completed: a completed guide that still answered true would end the guide round on
    /// its level and keep every later guide from being asked.
    /// </summary>
    public override bool TryTriggerSelf()
    {
        int level = LevelController.Instance is { } c && c.IsAlive() ? c.CurrentLevel : 0;
        if (IsCompleted || level <= 0 || level != LocalPrefs.GetInt(PrefKeys.MISSION_POSTCARD_LEVEL, 0)) return false;
        starCells.Clear();
        if (WordRegion.instance?.Layout is NormalDisplayZoneLayout<AnswerInfo> layout)
            foreach (var line in layout.wordAnswers)
                if (line.IsAlive())
                    foreach (var cell in line.letterCells)
                        if (cell.IsAlive() && cell.IsStarLetter) starCells.Add(cell);
        MoveNext();
        return true;
    }

    /// <summary>Its step does not close an earlier dialog: the tip may follow another guide's dialog.</summary>
    public override void DoAction()
    {
        if (StepId != 1) return;
        DelayedTask.Schedule(TipDelay, OpenTip, this);
    }

    private void OpenTip()
    {
        if (StepId != 1) return;
        SetElements(starCells);
        this.ShowTutorialTip(new GuideTutorialContext(this, null, Tip, false, 0f)
        {
            TipViewOffset = TipOffset,
        });
    }
}
