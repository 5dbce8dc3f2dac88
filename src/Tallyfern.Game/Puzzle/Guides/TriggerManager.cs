using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>The registry of stage triggers; scene code reports level stages to <see cref="Check"/>.</summary>
public sealed class TriggerManager : Singleton<TriggerManager>
{
    // Enum.GetValues answers in ascending order already; sorting again with LINQ over the enum cost the first
    // level's entry tens of milliseconds of compiling at start-up.
    private static readonly TriggerStage[] Stages = Array.FindAll(Enum.GetValues<TriggerStage>(), s => s != TriggerStage.None);

    private readonly Dictionary<TriggerStage, List<TriggerBase>> _triggers = new();

    public static void Register(TriggerStage mask, TriggerBase trigger)
    {
        Prepare();
        var map = Existing!._triggers;
        foreach (var stage in Stages)
        {
            if ((mask & stage) == 0) continue;
            if (!map.TryGetValue(stage, out var list)) map[stage] = list = new List<TriggerBase>();
            if (!list.Contains(trigger)) list.Add(trigger);
        }
    }

    public static void Deregister(TriggerStage mask, TriggerBase trigger)
    {
        if (!Existing.IsAlive()) return;
        foreach (var stage in Stages)
            if ((mask & stage) != 0 && Existing._triggers.TryGetValue(stage, out var list)) list.Remove(trigger);
    }

    /// <summary>Calls every trigger of each stage set in the mask, once per stage, with that single stage.</summary>
    public static void Check(TriggerStage stage)
    {
        if (!Existing.IsAlive()) return;
        foreach (var single in Stages)
        {
            if ((stage & single) == 0 || !Existing._triggers.TryGetValue(single, out var list)) continue;
            // A trigger may come or go while the stage is being reported.
            foreach (var trigger in list.ToArray())
                if (trigger.IsAlive()) trigger.Check(single);
        }
    }

    public static void Clear()
    {
        if (Existing.IsAlive()) Existing._triggers.Clear();
    }
}
