using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Tests.Puzzle.Board;

/// <summary>A board of another mode, with its own miss count, as the side modes' boards will be.</summary>
internal sealed class SideModeProbeBoard : DisplayZone<AnswerInfo>
{
    public const string Key = "probe_level_miss_count";

    public SideModeProbeBoard() => gameType = GameType.CrossChallenge;

    protected override string MissCountKey => Key;

    public override void SaveLevelProgress() { }

    public override void ClearLevelProgress() { }
}
