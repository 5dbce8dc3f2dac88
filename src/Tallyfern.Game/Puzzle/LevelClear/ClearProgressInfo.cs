namespace Tallyfern.Game.Puzzle.LevelClear;

/// <summary>One progress bar entry of the level clear dialog: the next chapter, the level chest or the word chest.</summary>
public sealed class ClearProgressInfo
{
    public const int NextChapter = 0;
    public const int LevelChest = 1;
    public const int WordChest = 2;

    public int type;
    public int startProgress;
    public int totalProgress;
    public int addCount;

    /// <summary>The bar's fill after this level, 0..1.</summary>
    public float endValue;
}
