using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Cross.Pan;

/// <summary>
/// The crossword's letter pan: the shared round pan, its letters in a new order on every entry (the order is never
/// kept). A shuffle is taken only while the pan is idle: one tapped while the tiles fly in, shuffle or leave would
/// leave the pan marked as shuffling and the grid unplayable.
/// </summary>
public sealed class CrossChallengePan : OperatingZone<AnswerInfo>
{
    private bool _ending;

    public static CrossChallengePan? instance => GameServices.FindAlive<CrossChallengePan>();

    /// <summary>No fly-in, shuffle or end animation is running.</summary>
    public bool IsIdle => !_ending && !IsShuffling && tweener is not { IsActive: true };

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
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

    public void SetLevel(Tallyfern.Game.Data.Catalogue.GameProgressInfo progress, LevelInfo<AnswerInfo> level)
    {
        _ending = false;
        SetInfo(progress, level, false);
    }

    protected override bool CanShuffle() => IsIdle;

    public override void OnGameWillFinish(int misses)
    {
        _ending = true;
        base.OnGameWillFinish(misses);
    }

    public override List<int>? GetPanWordIndexes() => null;

    public override void SavePanWordIndexes()
    {
    }
}
