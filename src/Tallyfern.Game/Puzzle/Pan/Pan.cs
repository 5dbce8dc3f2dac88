using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Pan.StandIns;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The main mode's pan: one per scene, and the letter order of each level kept for the next visit.</summary>
public sealed class Pan : OperatingZone<AnswerInfo>
{
    private static Pan? _instance;

    static Pan() => GameStatics.Register(() => _instance = null);

    public static Pan? instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        if (_instance == this) _instance = null;
    }

    public override void OnEnterShuffle()
    {
        base.OnEnterShuffle();
        PanServices.EndSwipeHint();
    }

    /// <summary>A guide level always shows its letters in level order, so the tutorial's hand points at the right tiles.</summary>
    public override List<int>? GetPanWordIndexes()
    {
        if (levelInfo is { isGuideLevel: true })
        {
            var identity = new List<int>(numLetters);
            for (int i = 0; i < numLetters; i++) identity.Add(i);
            return identity;
        }
        return PanServices.RestorePanWordIndexes(currentLevelOrdinal);
    }

    public override void SavePanWordIndexes()
    {
        if (levelInfo is { isGuideLevel: true }) return;
        PanServices.SavePanWordIndexes(currentLevelOrdinal, new List<int>(indexes));
    }
}
