using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>A stage trigger: it hears the level stages of its mask for as long as it lives.</summary>
public abstract class TriggerBase : Behaviour
{
    public abstract TriggerStage TriggerStage { get; }

    protected override void Awake() => TriggerManager.Register(TriggerStage, this);

    protected override void OnDestroy() => TriggerManager.Deregister(TriggerStage, this);

    public abstract void Check(TriggerStage stage);
}
