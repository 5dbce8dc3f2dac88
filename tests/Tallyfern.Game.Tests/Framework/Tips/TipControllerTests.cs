/*
 * Checks the short messages shown through the static TipController.ShowTip: their timing, which
 * controller carries them, their draw order and their text. A tip goes to a scene's own controller
 * while one exists and otherwise to the one on the persistent TipLayer object, and the tests read
 * it back from that controller's CurrentTip. A memory log sink is attached for each test to catch
 * the message of a dropped tip.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Framework.Tips;

public sealed class TipControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly MemoryLogSink _log = new();

    public TipControllerTests() => Log.AddFlowSink(_log);

    public void Dispose()
    {
        // The sink is registered with the static Log, so leaving it there would let later tests
        // write into this one.
        Log.RemoveFlowSink(_log);
        _game.Dispose();
    }

    private static CanvasGroup Group(GameObject tip) => tip.GetComponent<CanvasGroup>()!;

    private static TipController Layer() => GameObject.Find("TipLayer")!.GetComponent<TipController>()!;

    [Fact]
    public void A_second_tip_within_a_second_ends_the_first_at_once_and_runs_its_own_full_time()
    {
        TipController.ShowTip("First");
        _game.Host.RunFor(0.5f);
        var first = Layer().CurrentTip!;

        TipController.ShowTip("Second");
        var second = Layer().CurrentTip!;
        // The first tip is hidden at once but destroyed only by the next frame, hence the step
        // before the second check.
        Assert.False(first.ActiveSelf);
        _game.Host.Step();
        Assert.False(first.IsAlive());

        _game.Host.RunFor(1.1f);
        // 1.1 s into its own time the second tip is still opaque. Had it kept the first tip's
        // clock it would stand at 1.6 s, where a tip is already fading or gone.
        Assert.Equal(1f, Group(second).Alpha);
        _game.Host.RunFor(0.45f);
        Assert.True(second.IsAlive());
        // About 1.55 s in, the tip is fading; 0.2 s later it is destroyed and CurrentTip is
        // cleared.
        Assert.InRange(Group(second).Alpha, 0.01f, 0.5f);
        _game.Host.RunFor(0.2f);
        Assert.False(second.IsAlive());
        Assert.Null(Layer().CurrentTip);
    }

    [Fact]
    public void Tips_keep_showing_on_the_persistent_layer_when_the_scene_that_had_a_controller_is_gone()
    {
        TipController.ShowTip("Offline");
        Assert.Equal("Offline", Layer().CurrentTip!.GetComponentInChildren<Text>()!.Content);

        var sceneOwn = new GameObject("SceneTips", rect: true);
        sceneOwn.AddComponent<Canvas>();
        var own = sceneOwn.AddComponent<TipController>();
        // A controller in the scene takes over as the instance, so the next tip lands there and
        // not on TipLayer.
        Assert.Same(own, TipController.instance);
        TipController.ShowTip("Here");
        Assert.NotNull(own.CurrentTip);

        GameObject.DestroyImmediate(sceneOwn);
        // With the scene's controller gone no instance is left, yet ShowTip must still reach the
        // persistent layer.
        Assert.Null(TipController.instance);
        TipController.ShowTip("Still here");
        Assert.Equal("Still here", Layer().CurrentTip!.GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void A_tip_is_drawn_above_the_guides_and_the_loading_panel()
    {
        // The first level's guide bubble sits on a layer above the dialogs; the loading panel above the dialogs' own.
        SimpleGuideDialogTemplate.Register(_game.Runtime);
        DialogManager.ShowDialog(SimpleGuideDialog.TemplateName, new SimpleGuideContext("Guide words", null), DialogShowMode.kStack);
        LoadingPanelTemplate.Build().GetComponent<LoadingPanel>()!.Restart();
        // Gives the guide and the loading panel time to appear, so that all three layers are drawn
        // together.
        _game.Host.RunFor(0.6f);
        TipController.ShowTip("Toast words");
        _game.Host.RunFor(0.3f);

        var list = new DrawList();
        _game.Runtime.Rendering.Draw(list);
        var texts = new List<string>();
        foreach (var c in list.Commands)
            if (c.Kind == DrawKind.Text && c.TextLength > 0) texts.Add(c.Text!.Substring(c.TextStart, c.TextLength));
        Assert.Contains("Guide words", texts);
        // The pieces are joined first because the word may be split over several draw commands.
        Assert.Contains("LOADING", string.Concat(texts));
        // Later commands paint over earlier ones, so the tip's words must come last; each word is
        // its own command.
        Assert.Equal(["Toast", "words"], texts[^2..]);
    }

    [Fact]
    public void A_message_is_shown_as_written_never_read_as_markup()
    {
        const string message = "Server says <color=#FF0000>no</color>";
        TipController.ShowTip(message);

        var text = Layer().CurrentTip!.GetComponentInChildren<Text>()!;
        // If the tags were read as markup they would be missing from the displayed text.
        Assert.Equal(message, text.DisplayedText);
    }

    [Fact]
    public void A_tip_that_arrives_after_the_game_stopped_is_logged_and_dropped()
    {
        // Stops the host but leaves the log sink attached. The fixture is disposed again after the
        // test, so it has to tolerate a host that is already stopped.
        _game.Host.Dispose();

        TipController.ShowTip("Too late");

        Assert.Contains(_log.Lines, l => l.Message.Contains("Too late"));
    }
}
