using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Modes.Cross.Board;

/// <summary>
/// The crossword's board: the shared answer board over the crossword's answers. It keeps the half-solved grid in the
/// crossword's own record ("dcprogress.dat"), never in the main levels' file, after every found word, hint and
/// extra word, and empties it once the grid is complete. Its misses are counted apart from the main mode's.
/// </summary>
public sealed class CrossChallengeWordRegion : DisplayZone<CrossAnswerInfo>
{
    public const string CrossMissCountKey = "cross_level_miss_count";

    /// <summary>A crossword's full score is fixed.</summary>
    public const int TotalScore = 10;

    public static CrossChallengeWordRegion? instance => GameServices.FindAlive<CrossChallengeWordRegion>();

    protected override string MissCountKey => CrossMissCountKey;

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        gameType = GameType.CrossChallenge;
        base.Awake();
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        GameObject.Runtime.RemoveService(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameObject.Runtime.RemoveService(this);
    }

    protected override int ComputeTotalScore() => TotalScore;

    protected override void StoreProgress(GameProgressInfo progress) => CrossDataManager.SaveLevelProgress();

    public override void SaveLevelProgress()
    {
        if (progressInfo is not { } progress) return;
        var lines = progress.levelProgress ??= new List<List<GameProgressInfo.CellRecord>>();
        lines.Clear();
        foreach (var answer in wordAnswers) lines.Add(answer.GetSaveData());
        CrossDataManager.SaveLevelProgress();
    }

    public override void ClearLevelProgress()
    {
        if (progressInfo is not { } progress) return;
        progress.levelProgress = new List<List<GameProgressInfo.CellRecord>>();
        CrossDataManager.SaveLevelProgress();
    }
}
