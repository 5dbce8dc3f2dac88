namespace Tallyfern.Game.Puzzle.Help;

/// <summary>The attention animation on a prop button that the help plays to point the player at it.</summary>
public interface IToolAttentionAnimation
{
    /// <summary>Switches the animation on and plays the named state from its start.</summary>
    void Play(string state);

    /// <summary>Puts the named state back to its first frame at once and switches the animation off.</summary>
    void ResetToStart(string state);
}
