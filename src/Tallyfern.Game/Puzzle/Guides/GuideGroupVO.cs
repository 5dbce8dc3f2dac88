namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>One guide group of the configuration: its steps in order and the group that follows it.</summary>
public sealed class GuideGroupVO
{
    public const string NormalType = "normal";

    public GuideGroupVO(string key, string? nextKey, string type, IReadOnlyList<GuideStepVO> steps)
    {
        Key = key;
        NextKey = nextKey;
        Type = type;
        Steps = steps;
        EndStepId = 0;
        foreach (var step in steps)
            if (step.IsEnd) EndStepId = step.Id;
    }

    /// <summary>The group of a key the configuration does not have: no steps, end step 0.</summary>
    public static GuideGroupVO Empty { get; } = new("", null, "", Array.Empty<GuideStepVO>());

    public string Key { get; }

    public string? NextKey { get; }

    public string Type { get; }

    public int StepCount => Steps.Count;

    public IReadOnlyList<GuideStepVO> Steps { get; }

    /// <summary>Id of the last step marked as the end; 0 when none is, so such a group counts as done from the start.</summary>
    public int EndStepId { get; }

    public bool HasNext => !string.IsNullOrEmpty(NextKey);

    /// <summary>Normal groups count towards "all guides completed"; the type is compared ignoring case.</summary>
    public bool IsNormal => string.Equals(Type, NormalType, StringComparison.OrdinalIgnoreCase);

    public GuideStepVO FirstStep => Steps.Count > 0 ? Steps[0] : GuideStepVO.Empty;

    public GuideStepVO GetStep(int id)
    {
        foreach (var step in Steps)
            if (step.Id == id) return step;
        return GuideStepVO.Empty;
    }

    /// <summary>The step after the one with this id, the last step again at the end, the first step for an unknown id.</summary>
    public GuideStepVO GetNextStep(int id)
    {
        if (Steps.Count == 0) return GuideStepVO.Empty;
        int index = -1;
        for (int i = 0; i < Steps.Count; i++)
        {
            if (Steps[i].Id != id) continue;
            index = i;
            break;
        }
        return Steps[Math.Min(index + 1, Steps.Count - 1)];
    }
}
