/*
 * Runs the curtain and the blind without a started game: the constructor registers the transition
 * templates and builds a canvas for the curtain to sit under. The tests create a transition from
 * its template, start it, run the host's clock and compare what happened with the constants and
 * durations the transition classes publish. Tests of the tip change the curtain's picture and
 * caption arrays before they call SetState, since the tip is already chosen when that call
 * returns.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game.Tests.Framework.Scenes;

/// <summary>The cloud curtain's timings and tip, and the blind's slats, on a bare host with the transition templates.</summary>
public sealed class TransitionTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public TransitionTests()
    {
        CloudTransitionTemplate.Register(_game.Runtime);
        BlindTransitionTemplate.Register(_game.Runtime);
        FlashTransitionTemplate.Register(_game.Runtime);
        var screen = new GameObject("Screen", rect: true);
        screen.AddComponent<Canvas>();
        Screen = screen.Transform;
        _game.Host.Step();
    }

    private Transform Screen { get; }

    public void Dispose() => _game.Dispose();

    private CloudTransition Cloud() => Templates.Instantiate(CloudTransitionTemplate.Path, Screen)!.GetComponent<CloudTransition>()!;

    [Fact]
    public void TheCurtainCallsBackWhenCoveredAndAgainEarlyInItsOpeningThenGoesWhenFullyOpen()
    {
        var cloud = Cloud();
        float start = Time.TimeSinceStart;
        float coveredAt = -1f, openedAt = -1f;
        cloud.SetState(true, true);
        cloud.Show(() => coveredAt = Time.TimeSinceStart - start);
        _game.Host.RunFor(0.8f);
        // A callback lands on a frame, so it may come up to two frames of 1/60 s, about 0.033 s,
        // after the constant. The 0.001 s below it absorbs float rounding.
        Assert.InRange(coveredAt, CloudTransition.CoveredAt - 0.001f, CloudTransition.CoveredAt + 2f / 60f);

        // Restarts the measure, so openedAt counts from the start of the opening and not from the
        // closing.
        start = Time.TimeSinceStart;
        cloud.SetState(false, false);
        cloud.Hide(() => openedAt = Time.TimeSinceStart - start);
        // Stops 0.05 s short of the full opening: the callback has fired but the curtain still
        // exists. The 0.1 s run after the checks carries it past the end, where it is destroyed.
        _game.Host.RunFor(CloudTransition.HideSeconds - 0.05f);
        Assert.InRange(openedAt, CloudTransition.HideCallbackAt - 0.001f, CloudTransition.HideCallbackAt + 2f / 60f);
        Assert.True(cloud.IsAlive());
        _game.Host.RunFor(0.1f);
        Assert.False(cloud.IsAlive());
    }

    /// <summary>
    /// Only the middle row shows a tip. The first asks for one but has no pictures to draw from,
    /// the last has pictures but does not ask.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 4, true)]
    [InlineData(false, 4, false)]
    public void The_TipShowsOnlyWhenAskedForAndAPropHasBothAPictureAndACaption(bool showToolDesc, int tools, bool shown)
    {
        var cloud = Cloud();
        cloud.tools = cloud.tools.Take(tools).ToArray();
        cloud.SetState(true, showToolDesc);
        cloud.Show(null);
        _game.Host.RunFor(1f);

        Assert.Equal(shown, cloud.tips!.GameObject.ActiveSelf);
        Assert.DoesNotContain(_game.Log.Lines, l => l.Level == LogLevel.Error);
        // The caption on screen must belong to the index that was drawn, so picture and text
        // cannot come from different props.
        if (shown) Assert.Equal(cloud.desc[cloud.ShownTip], cloud.title!.Content);
    }

    [Fact]
    public void A_TipIsDrawnOnlyAmongPropsThatHaveBothAPictureAndACaption()
    {
        var cloud = Cloud();
        var picture = cloud.tools[1];
        // Index 0 has a caption without a picture and index 2 a picture without a caption, which
        // leaves index 1 as the only complete pair.
        cloud.tools = [null, picture, picture];
        cloud.desc = ["orphan caption", "Beat the letter"];
        // One draw could hit index 1 by luck, so twenty seeds are tried.
        for (int seed = 0; seed < 20; seed++)
        {
            cloud.UseRandom(new Random(seed));
            cloud.SetState(true, true);
            Assert.Equal(1, cloud.ShownTip);
        }
    }

    [Fact]
    public void A_BlindOnAPortraitScreenMakesTwelveCentredSlatsAsTallAsTheDiagonal()
    {
        var blind = Templates.Instantiate(BlindTransitionTemplate.Path)!.GetComponent<BlindTransition>()!;
        _game.Host.Step();
        blind.Initialize();

        Assert.Equal(new Vector2(1080f, 1920f), blind.container!.Size);
        Assert.Equal(12, blind.cells.Length);
        // About 2203 for a screen of 1080 by 1920.
        float diagonal = MathF.Sqrt(1080f * 1080f + 1920f * 1920f);
        Assert.All(blind.cells, c => Assert.Equal(new Vector2(200f, diagonal), c.RectTransform!.SizeDelta));
        // Twelve slats of 200 have eleven steps of 200 between their centres, 2200 in all, so the
        // centres run from -1100 to 1100 around the middle.
        Assert.Equal(-1100f, blind.cells[0].RectTransform!.AnchoredPosition.X);
        Assert.Equal(1100f, blind.cells[^1].RectTransform!.AnchoredPosition.X);
    }

    [Fact]
    public void TheTransitionControllerMakesBlindsThatCoverThenLeaveAndNothingForAKindItLacks()
    {
        var host = new GameObject("Managers", rect: true).AddComponent<TransController>();
        var blind = host.OnTransition(TransitionKind.Blind)!;
        bool entered = false, left = false;
        blind.OnEnterCallback = _ => entered = true;
        blind.OnExitCallback = _ => left = true;
        // The blind starts covering by itself once made, so only time has to pass here; leaving
        // begins with the OnExit call below.
        _game.Host.RunFor(((BlindTransition)blind).Duration + 0.05f);
        Assert.True(entered);
        blind.OnExit();
        _game.Host.RunFor(((BlindTransition)blind).Duration + 0.05f);
        Assert.True(left);
        Assert.False(blind.GameObject.ActiveSelf);

        // Leaves Blind as the only kind in the list, so Flash is refused even though its template
        // is registered.
        host.transitions = [new TransitionEntry(TransitionKind.Blind, BlindTransitionTemplate.Path)];
        // Compared after the refused request, to show that it left no stray object in the scene.
        int objects = _game.Runtime.Scenes.ActiveScene.RootObjects.Count;
        Assert.Null(host.OnTransition(TransitionKind.Flash));
        Assert.Equal(objects, _game.Runtime.Scenes.ActiveScene.RootObjects.Count);
    }
}
