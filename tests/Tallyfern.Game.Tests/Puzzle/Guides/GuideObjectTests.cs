/*
 * Checks how a guide object walks its group's steps, stores progress and hands over to the
 * following group. The host is built on the small fixture configuration, in which alpha (steps 0
 * to 4) leads to beta (steps 0 to 2), and GuideManager.Init must then run before records can be
 * looked up. Tests put a record at a chosen step, move the guide, and compare three things: the
 * step in the shared record, the steps the probe acted on, and the record of the next group. The
 * last two tests cover the dialog a guide attaches to and the canvases it lends to lifted
 * elements.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Guides;

public sealed class GuideObjectTests : IDisposable
{
    private readonly PuzzleTestHost _host = new(GuideFixtures.Config);

    /// <summary>
    /// Field initializers run before the constructor body, so the host and its configuration exist
    /// by the time Init runs.
    /// </summary>
    public GuideObjectTests() => GuideManager.Init();

    public void Dispose() => _host.Dispose();

    private ProbeGuide Guide(string key) => _host.NewObject(key).AddComponent(new ProbeGuide(key));

    /// <summary>
    /// Writes the step straight into the record, so no action runs and no following group starts.
    /// Clearing Actions leaves only what later moves add. The key must belong to a configured
    /// group, or there is no record to write to.
    /// </summary>
    private static ProbeGuide AtStep(ProbeGuide guide, int step)
    {
        guide.guideRecord!.StepId = step;
        guide.Actions.Clear();
        return guide;
    }

    private static int StoredStep(string key) => GuideManager.GetGuideRecord(key)!.StepId;

    [Fact]
    public void Moving_next_onto_the_end_step_starts_the_following_group()
    {
        var alpha = AtStep(Guide("alpha"), 2);

        alpha.MoveNext();
        // Step 3 is the one before alpha's end step 4, and reaching it with MoveNext leaves beta
        // at 0. Only the second move, onto 4, takes beta to 1.
        Assert.Equal((3, 0), (alpha.StepId, StoredStep("beta")));

        alpha.MoveNext();
        Assert.Equal(new[] { 3, 4 }, alpha.Actions);
        Assert.True(alpha.IsCompleted);
        Assert.Equal(1, StoredStep("beta"));
        Assert.Equal("""{"GroupKey":"beta","StepId":1}""", _host.Prefs.GetString("guide_beta"));
        // A clean flag here means the record was saved and not just set in memory.
        Assert.False(_host.Prefs.IsDirty);
    }

    [Fact]
    public void The_following_guide_in_the_scene_plays_its_first_step_at_once()
    {
        // Beta's object must be in the scene before alpha ends, so that its move from 0 to 1 also
        // runs its action.
        var beta = Guide("beta");
        var alpha = AtStep(Guide("alpha"), 3);

        alpha.MoveNext();

        Assert.Equal(1, beta.StepId);
        Assert.Equal(new[] { 1 }, beta.Actions);
    }

    [Fact]
    public void Moving_to_the_step_before_the_end_already_starts_the_following_group()
    {
        var alpha = AtStep(Guide("alpha"), 1);

        // A jump to step 3 starts beta although alpha still has step 4 to go, unlike MoveNext onto
        // the same step, which leaves beta waiting.
        alpha.MoveToStep(3);

        Assert.Equal(new[] { 3 }, alpha.Actions);
        Assert.False(alpha.IsCompleted);
        Assert.Equal(1, StoredStep("beta"));
    }

    [Fact]
    public void Moving_to_the_end_without_action_still_starts_the_following_group()
    {
        var alpha = AtStep(Guide("alpha"), 1);

        // Passing false skips the action only: the end step 4 is still stored and beta still goes
        // from 0 to 1.
        alpha.MoveToEnd(false);

        Assert.Equal(4, StoredStep("alpha"));
        Assert.Empty(alpha.Actions);
        Assert.Equal(1, StoredStep("beta"));
    }

    [Fact]
    public void A_following_group_that_already_runs_is_not_moved_again()
    {
        // Beta is past step 0, so alpha's end must not push it on to 2.
        GuideManager.GetGuideRecord("beta")!.StepId = 1;
        var alpha = AtStep(Guide("alpha"), 3);

        alpha.MoveNext();

        Assert.Equal(1, StoredStep("beta"));
    }

    [Fact]
    public void A_completed_guide_ignores_every_move()
    {
        // Step 4 is alpha's end step. AtStep set it without a move, so beta is still at 0 and
        // would show it if an ignored move started the next group.
        var alpha = AtStep(Guide("alpha"), 4);

        alpha.MoveNext();
        alpha.MoveToStep(1);
        alpha.MoveToEnd(true);

        Assert.Equal(4, alpha.StepId);
        Assert.Empty(alpha.Actions);
        Assert.Equal(0, StoredStep("beta"));
    }

    [Fact]
    public void Two_guide_objects_of_one_group_share_its_record()
    {
        var first = Guide("beta");
        var second = Guide("beta");

        first.MoveNext();

        Assert.Equal(1, second.StepId);
        Assert.True(second.IsRunning);
    }

    /// <summary>
    /// Alpha has ids 0 to 4: 4 has no successor and returns itself, 2 gives 3, and the unknown 7
    /// falls back to step 0. GetStep does not fall back in that way and answers 7 with Empty.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 3)]
    [InlineData(7, 0)]
    public void Next_step_of_the_last_step_is_itself_and_of_an_unknown_id_the_first(int id, int next)
    {
        Assert.Equal(next, GuideManager.GetGroup("alpha").GetNextStep(id).Id);
        Assert.Equal(GuideStepVO.Empty, GuideManager.GetGroup("alpha").GetStep(7));
    }

    [Fact]
    public void A_guide_without_a_group_does_nothing_and_says_why()
    {
        var lost = Guide("missing");

        lost.MoveNext();
        lost.MoveToEnd(true);

        Assert.False(lost.IsRunning || lost.IsCompleted);
        Assert.Empty(lost.Actions);
        Assert.True(_host.LogLines.Contains("\"missing\" has no group", LogLevel.Error));
    }

    [Fact]
    public void The_next_step_closes_the_dialog_the_guide_attached_to()
    {
        var beta = Guide("beta");
        beta.AttachTo(ProbeDialog.Open());
        Assert.True(DialogManager.IsDialogShowing(ProbeDialog.Template));

        beta.MoveNext();
        beta.MoveNext();

        Assert.False(DialogManager.IsDialogShowing(ProbeDialog.Template));
        Assert.Null(beta.dialog);
    }

    [Fact]
    public void Lifting_gives_elements_a_sorting_canvas_and_lowering_takes_only_that_one_away()
    {
        var beta = Guide("beta");
        var plain = _host.NewObject("plain");
        var own = _host.NewObject("own");
        var ownCanvas = own.AddComponent<Canvas>();
        ownCanvas.SortingLayerName = "UI";
        ownCanvas.SortingOrder = 7;
        var gone = _host.NewObject("gone");
        beta.SetElements(plain, own, gone);
        // Destroyed after it was handed over, so lifting and lowering both have to cope with a
        // dead element in the list.
        GameObject.DestroyImmediate(gone);

        beta.AttachTo(ProbeDialog.Open());

        var lifted = plain.GetComponent<Canvas>()!;
        Assert.True(lifted.OverrideSorting);
        Assert.Equal(("UIGuide", 2), (lifted.SortingLayerName, lifted.SortingOrder));
        // An element that brings its own canvas keeps its layer, order and override flag; only the
        // plain one is given a canvas.
        Assert.Equal(("UI", 7, false), (ownCanvas.SortingLayerName, ownCanvas.SortingOrder, ownCanvas.OverrideSorting));

        beta.OnDetach();

        Assert.Null(plain.GetComponent<Canvas>());
        Assert.Same(ownCanvas, own.GetComponent<Canvas>());
        Assert.Empty(beta.elements);
    }
}
