namespace Tallyfern.Game.Framework.Transitions;

/// <summary>The in-scene transitions the transition controller holds templates for.</summary>
public enum TransitionKind
{
    Blind = 0,
    Flash = 1,
}
