namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>One step of a guide group. <see cref="ResetId"/> is where a saved progress at this step resumes after a restart.</summary>
public readonly record struct GuideStepVO(int Id, int ResetId, bool IsEnd)
{
    public static readonly GuideStepVO Empty = new(0, 0, false);
}
