/*
 * Stands in for the help's animation and balloon so that tests can read back what was asked of
 * them. The balloon keeps the callback given to Fly and counts as flying while it holds one; Land
 * runs the callback, while Stop drops it unrun.
 */
using System.Numerics;
using Tallyfern.Game.Puzzle.Help;

namespace Tallyfern.Game.Tests.Puzzle.Help;

/// <summary>Records what the help asked of a prop button's attention animation.</summary>
public sealed class AnimationProbe : IToolAttentionAnimation
{
    public List<string> Played { get; } = new();

    public int Resets { get; private set; }

    public void Play(string state) => Played.Add(state);

    public void ResetToStart(string state) => Resets++;
}

/// <summary>A balloon whose flight ends when the test says so.</summary>
public sealed class BalloonProbe : IHelpBalloon
{
    private Action? _onComplete;

    public Vector3 RestPosition { get; } = new(-4f, 2f, 0f);

    public bool IsFlying => _onComplete is not null;

    public event Action? Pressed;

    public void Press() => Pressed?.Invoke();

    public List<HelpBalloonFlight> Flights { get; } = new();

    public int Stops { get; private set; }

    public void Fly(HelpBalloonFlight flight, Action onComplete)
    {
        Flights.Add(flight);
        _onComplete = onComplete;
    }

    public void Stop()
    {
        Stops++;
        _onComplete = null;
    }

    public void Land()
    {
        // The field is cleared before the callback runs, so IsFlying is already false inside it
        // and a new Fly started there is not wiped out.
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }
}
