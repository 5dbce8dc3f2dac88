using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.LevelClear;

/// <summary>What the level clear dialog shows and credits for a finished main level.</summary>
public sealed class LevelClearContext : DialogContextBase
{
    public LevelClearContext(bool isFirstPassed, int levelOrder, WordLevelInfo? levelInfo, int starCount, int score, int addSmallMissionCount)
    {
        IsFirstPassed = isFirstPassed;
        LevelOrder = levelOrder;
        LevelInfo = levelInfo;
        StarCount = starCount;
        Score = score;
        AddSmallMissionCount = addSmallMissionCount;
        playOpenSound = true;
    }

    public bool IsFirstPassed { get; }

    public int LevelOrder { get; }

    public WordLevelInfo? LevelInfo { get; }

    public int StarCount { get; }

    public int Score { get; }

    public int AddSmallMissionCount { get; }

    public int AnswerCount { get; set; }

    public bool IsGoHome { get; set; } = true;

    /// <summary>Run when the player goes on to the next level in the scene.</summary>
    public Action? Action { get; set; }
}
