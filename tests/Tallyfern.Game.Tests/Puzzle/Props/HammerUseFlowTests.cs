/*
 * Plays hammer strikes on a real pan and checks what each one releases, removes and costs. The
 * constructor puts a MainHud, its hammer and a HammerUseFlow on one object under the fixture's
 * canvas, then counts the hammer-over event in _over. Most tests stock hammers, set up a level and
 * go through the HUD button; Strike adds the tap on a tile and waits for that count to rise. One
 * test dispatches the completion event itself, so neither button nor tap is involved. Results are
 * read from the saved progress, the tiles and the hammer stock.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Tests.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Puzzle.Props;

/// <summary>
/// The hammer used from the HUD on a real pan: the button opens the choice, a tap strikes, and what the strike
/// leaves standing and costs: one hammer a strike, and the level's chains released in the saved progress.
/// </summary>
public sealed class HammerUseFlowTests : IDisposable
{
    private readonly PanFixture _f = new();
    private readonly MainHud _hud;
    private int _over;

    public HammerUseFlowTests()
    {
        var go = new GameObject("MainHud", rect: true);
        go.Transform.SetParent(_f.Canvas.Transform, false);
        go.RectTransform!.Stretch();
        _hud = go.AddComponent<MainHud>();
        _hud.hammer = HammerTemplate.Build(go.Transform, new Vector2(400f, -120f));
        var flow = go.AddComponent<HammerUseFlow>();
        flow.hud = _hud;
        flow.pan = _f.Pan;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.IS_HAMMER_HINT_OVER_PAN_REC, _ => _over++);
    }

    public void Dispose() => _f.Dispose();

    private void Strike(LetterBox tile)
    {
        // The count is taken before the button press, so only an over event raised during this
        // strike can end the wait below, which gives up after three seconds.
        int before = _over;
        _hud.OnHammerClicked();
        // The choice needs a moment to open; the tap must land while the hammer is choosing, hence
        // the check before the click.
        _f.Host.RunFor(0.4f);
        Assert.True(_hud.hammer!.IsChoosing, "the hammer button opened no choice");
        _f.Host.Click(_f.PointOf(tile));
        Assert.True(_f.Host.RunUntil(() => _over > before, 3f), "the hammer never came back");
    }

    [Fact]
    public void StrikingAPlainLetterReleasesTheChainsAtTheNextShuffle()
    {
        ConsumableManager.AddBombs(2, false, false);
        // NOT is still hidden and can be spelled without E, which keeps the chain on E when the
        // pan is laid out. Without such an answer the chain would already be off.
        _f.Answers.Add(new PanAnswerState("NOT", false));
        _f.Play(PanFixture.Level("NOTE", frozen: "E"));
        Assert.True(_f.Tile('E').IsFrozen);
        Strike(_f.Tile('N'));

        // The release is written to the progress at the strike, while the tile keeps its chain
        // until the pan is next laid out.
        Assert.Equal("E", _f.Progress.unfrozenLetters);
        Assert.Equal(1, ConsumableManager.GetBombs());
        Assert.True(_hud.isHammerHintComplete);
        Assert.True(_f.Tile('E').IsFrozen, "the chain went before the pan was laid out again");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_SHUFFLE);
        _f.Host.RunFor(1.5f);
        Assert.False(_f.Tile('E').IsFrozen);
    }

    [Fact]
    public void BlowingUpADecoyCostsAHammerAndReleasesTheChainsAtTheRebuild()
    {
        ConsumableManager.AddBombs(1, false, false);
        _f.Answers.Add(new PanAnswerState("NOT", false));
        _f.Play(PanFixture.Level("NOTE", frozen: "E", decoys: "X"));
        Assert.True(_f.Tile('E').IsFrozen);
        Strike(_f.Tile('X'));
        // The pan rebuilds its tiles 0.8 s after a decoy goes.
        _f.Host.RunFor(1.5f);

        // With one hammer in stock, a single strike removes X, records E as released and leaves
        // zero hammers.
        Assert.Equal("X", _f.Progress.removedLetters);
        Assert.Equal("E", _f.Progress.unfrozenLetters);
        Assert.False(_f.Tile('E').IsFrozen);
        Assert.Equal(0, ConsumableManager.GetBombs());
    }

    [Fact]
    public void StrikingAChainFreesItAndCostsOneHammer()
    {
        ConsumableManager.AddBombs(1, false, false);
        _f.Answers.Add(new PanAnswerState("NOT", false));
        _f.Play(PanFixture.Level("NOTE", frozen: "E"));
        Assert.True(_f.Tile('E').IsFrozen);
        // The struck tile is the chained one, so it must be free as soon as the hammer is over,
        // with no shuffle or rebuild in between.
        Strike(_f.Tile('E'));
        Assert.False(_f.Tile('E').IsFrozen);
        Assert.Equal("E", _f.Progress.unfrozenLetters);
        Assert.Equal(0, ConsumableManager.GetBombs());
    }

    [Fact]
    public void AStrikeOnALetterWhoseAnswersAllShowStillTakesTheHammer()
    {
        ConsumableManager.AddBombs(1, false, false);
        _f.Play(PanFixture.Level("FERN"));
        // Cleared by hand so that the last assertion passes only if handling the event sets it
        // again.
        _hud.isHammerHintComplete = false;
        int updates = 0;
        using var _ = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.UPDATE_PROPS, () => updates++);
        // No answer was added to the fixture for this level, so nothing is left for F to reveal.
        // The stock must still go from 1 to 0, with exactly one props update.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.USE_HAMMER_COMPLETE, new HammerTarget(_f.Tile('F'), false, false, true, true));
        Assert.Equal(0, ConsumableManager.GetBombs());
        Assert.Equal(1, updates);
        Assert.True(_hud.isHammerHintComplete);
    }

    [Fact]
    public void PressingTheButtonAgainWhileChoosingClosesTheChoiceAndTheButtonWorksAfter()
    {
        ConsumableManager.AddBombs(1, false, false);
        _f.Play(PanFixture.Level("FERN"));
        _hud.OnHammerClicked();
        _f.Host.RunFor(0.4f);
        _hud.OnHammerClicked();
        _f.Host.RunFor(0.4f);
        // A cancelled choice counts as complete and spends nothing: the stock stays at 1, and a
        // third press must open the choice again.
        Assert.False(_hud.hammer!.IsChoosing);
        Assert.True(_hud.isHammerHintComplete);
        Assert.Equal(1, ConsumableManager.GetBombs());
        _hud.OnHammerClicked();
        _f.Host.RunFor(0.4f);
        Assert.True(_hud.hammer.IsChoosing);
    }
}
