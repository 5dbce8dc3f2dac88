namespace Tallyfern.Game.Puzzle.Statistics;

/// <summary>Counts of wrong words and prop uses of one level of one mode.</summary>
public sealed class LevelPlayStatsRecord
{
    public int currentLevel;
    public int illegalCount;
    public int useHintCount;
    public int useBigHintCount;
    public int useBombCount;
    public int useShuffleCount;
    public int useHintCountBeforeIllegal;
    public int useBigHintCountBeforeIllegal;
    public int useBombCountBeforeIllegal;

    /// <summary>Zeroes every counter; the level stays.</summary>
    public void Clear()
    {
        illegalCount = 0;
        useHintCount = 0;
        useBigHintCount = 0;
        useBombCount = 0;
        useShuffleCount = 0;
        useHintCountBeforeIllegal = 0;
        useBigHintCountBeforeIllegal = 0;
        useBombCountBeforeIllegal = 0;
    }
}
