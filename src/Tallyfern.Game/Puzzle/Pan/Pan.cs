using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The main mode's pan: one per scene, and the letter order of each level kept for the next visit.</summary>
public sealed class Pan : OperatingZone<AnswerInfo>
{
    public static Pan? instance => GameServices.FindAlive<Pan>();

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

    public override void OnEnterShuffle()
    {
        base.OnEnterShuffle();
        GameServices.Get<IPanServices>().EndSwipeHint();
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
        return GameServices.Get<IPanServices>().RestorePanWordIndexes(currentLevelOrdinal);
    }

    public override void SavePanWordIndexes()
    {
        if (levelInfo is { isGuideLevel: true }) return;
        GameServices.Get<IPanServices>().SavePanWordIndexes(currentLevelOrdinal, new List<int>(indexes));
    }
}
