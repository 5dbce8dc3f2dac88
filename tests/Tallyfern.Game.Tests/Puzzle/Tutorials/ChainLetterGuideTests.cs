/*
 * Runs the chained-letter guide against a real pan in two situations. The constructor loads the
 * guide groups and registers the dialog templates, which must be in place before a step can open a
 * tip. Each test lays out the pan first, then attaches the guide with Guide and moves it to step
 * 1. Whether a hidden answer can do without the chained letter decides if a chain is left to point
 * at.
 */
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>The chained-letter tip on a real pan, with and without a chained tile to point at.</summary>
public sealed class ChainLetterGuideTests : IDisposable
{
    private readonly PanFixture _pan = new();

    public ChainLetterGuideTests()
    {
        // The shipped groups: the chained-letter group has the steps 0, 1, 2 and its end 3.
        GuideManager.Init();
        GuideDialogTemplates.Register(_pan.Host.Runtime);
    }

    public void Dispose() => _pan.Dispose();

    private ChainLetterGuide Guide()
    {
        var guide = _pan.Canvas.AddComponent<ChainLetterGuide>();
        guide.pan = _pan.Pan;
        return guide;
    }

    [Fact]
    public void TheTipPointsAtTheChainedTileAndContinueCompletesTheGuideAtOnce()
    {
        // TEA is hidden and needs no R, so the chain on R stays and the tip has a target.
        _pan.Answers.Add(new PanAnswerState("TEA", false));
        _pan.Play(PanFixture.Level("TEAR", frozen: "R", answers: ["TEA", "TEAR"]));
        var chained = _pan.Tile('R');
        Assert.True(chained.IsFrozen);
        var guide = Guide();

        guide.MoveToStep(1);
        var dialog = Assert.IsType<GuideTutorialDialog>(DialogManager.Top);
        Assert.Same(chained.GameObject, dialog.selfContext!.TargetObject);
        Assert.Equal(new[] { chained.GameObject }, guide.elements);
        // The tile carries a canvas on the guide's sorting layer while the tip is open; once the
        // guide completes, that canvas must be gone again.
        Assert.Equal("UIGuide", chained.GameObject.GetComponent<Tallyfern.Engine.Canvas>()!.SortingLayerName);
        // The tip gets time to finish opening before its continue button is clicked.
        _pan.Host.RunFor(0.6f);

        _pan.Host.Click(dialog.continueButton!.GameObject);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.True(guide.IsCompleted);
        Assert.Null(chained.GameObject.GetComponent<Tallyfern.Engine.Canvas>());
    }

    [Fact]
    public void AChainedLevelShowingNoChainedTileCompletesTheGuideWithoutATip()
    {
        // Every hidden answer needs the chained letter, so its chain is already off.
        _pan.Answers.Add(new PanAnswerState("TEAR", false));
        _pan.Play(PanFixture.Level("TEAR", frozen: "R", answers: ["TEAR"]));
        Assert.DoesNotContain(_pan.Pan.letterBoxes, b => b.IsFrozen);
        var guide = Guide();

        // The step finds no chained tile, so it must finish the guide itself; otherwise the guide
        // would wait for a tip that never opens.
        guide.MoveToStep(1);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.True(guide.IsCompleted);
    }
}
