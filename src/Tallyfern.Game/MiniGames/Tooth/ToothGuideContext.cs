namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>The step of the Tooth tutorial being shown.</summary>
public sealed class ToothGuideContext(ToothGuideState state)
{
    public ToothGuideState CurrentState { get; set; } = state;
}
