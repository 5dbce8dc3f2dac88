using System.Numerics;

namespace Tallyfern.Game.Puzzle.Help;

/// <summary>The help balloon on screen: it flies a planned path and reports when the flight ends.</summary>
public interface IHelpBalloon
{
    /// <summary>Where the balloon waits between flights.</summary>
    Vector3 RestPosition { get; }

    bool IsFlying { get; }

    /// <summary>The player pressed the balloon.</summary>
    event Action Pressed;

    /// <summary>Starts the flight; <paramref name="onComplete"/> runs when it ends by itself, not when stopped.</summary>
    void Fly(HelpBalloonFlight flight, Action onComplete);

    /// <summary>Kills the running flight and puts the balloon back at its rest position.</summary>
    void Stop();
}
