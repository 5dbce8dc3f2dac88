/*
 * Runs the real balloon and button animation under a bare canvas, with the test advancing the
 * host's time itself. Each test starts a movement, looks at it partway and then checks the state
 * it settles in. The two ways of ending differ: a flight that runs out reports its end, a stopped
 * one does not, and a reset throb returns to rest without further frames.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Help.OnScreen;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Help.OnScreen;

/// <summary>The help on screen: the balloon's flight across the page and the throb of a prop button.</summary>
public sealed class HelpOnScreenTests : IDisposable
{
    private readonly PuzzleTestHost _puzzle = new();
    private readonly GameObject _canvas;

    public HelpOnScreenTests()
    {
        _canvas = new GameObject("Page", rect: true);
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _puzzle.Dispose();

    [Fact]
    public void TheBalloonCrossesThePageReturnsHiddenAndReportsTheEndOnce()
    {
        var balloon = HelpBalloonTemplate.Build(_canvas.Transform);
        _puzzle.Host.Step(0.02f);
        var rest = balloon.RestPosition;
        int ended = 0;
        balloon.Fly(HelpBalloonFlight.Plan(rest, new Random(3)), () => ended++);
        Assert.True(balloon.IsFlying);
        Assert.True(balloon.GameObject.ActiveSelf);
        // At 7.5 seconds only the drift to the right is checked; the end report is due once 15.5
        // seconds have run in all.
        _puzzle.Host.RunFor(7.5f);
        Assert.True(balloon.Transform.Position.X > rest.X + 1f, "the balloon did not drift across");

        _puzzle.Host.RunFor(8f);
        Assert.Equal(1, ended);
        Assert.False(balloon.IsFlying);
        Assert.False(balloon.GameObject.ActiveSelf);
        Assert.Equal(rest, balloon.Transform.Position);
    }

    [Fact]
    public void APressStopsTheFlightWithoutTheEndReport()
    {
        var balloon = HelpBalloonTemplate.Build(_canvas.Transform);
        _puzzle.Host.Step(0.02f);
        int pressed = 0, ended = 0;
        ((IHelpBalloon)balloon).Pressed += () =>
        {
            pressed++;
            // The test's own handler stops the flight, so the end count below tells whether Stop
            // dropped the callback.
            balloon.Stop();
        };
        balloon.Fly(HelpBalloonFlight.Plan(balloon.RestPosition, new Random(5)), () => ended++);
        _puzzle.Host.RunFor(2f);
        _puzzle.Host.Click(balloon.GameObject);
        // With the 2 seconds before the press this makes 17, longer than the 15.5 within which an
        // undisturbed flight ends, so a callback still held would have run by now.
        _puzzle.Host.RunFor(15f);
        Assert.Equal(1, pressed);
        Assert.Equal(0, ended);
        Assert.False(balloon.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheThrobEndsAtRestAndAResetPutsItBackAtOnce()
    {
        var button = new GameObject("HintButton", rect: true);
        button.Transform.SetParent(_canvas.Transform, false);
        var anim = button.AddComponent<ToolAttentionAnimation>();
        anim.Play(ErrorGuideController.HintState);
        _puzzle.Host.RunFor(0.3f);
        // The scale is caught while raised, 0.3 seconds in; by 2.3 seconds it must be exactly one
        // again, with no rounding left over.
        Assert.True(button.Transform.LocalScale.X > 1.1f);
        _puzzle.Host.RunFor(2f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        anim.Play(ErrorGuideController.HintState);
        _puzzle.Host.RunFor(0.2f);
        // No frame runs between the reset and the checks, so the call itself must restore the
        // scale.
        anim.ResetToStart(ErrorGuideController.HintState);
        Assert.False(anim.IsPlaying);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The test adds only the animation component, so this one must have come with it.
        Assert.NotNull(button.GetComponent<ToolsGuideCallback>());
    }
}
