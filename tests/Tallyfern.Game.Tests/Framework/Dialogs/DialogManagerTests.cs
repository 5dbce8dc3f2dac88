/*
 * Checks the rules by which DialogManager opens, stacks, replaces, hides and clears dialogs. Tests
 * open probe dialogs by template name, move the host's time forward for animations, and compare
 * the ids, the Showing and Hiding lists, the event order and the recorded sounds. ShowDialog
 * returns a positive id when the dialog is shown and 0 when it is not. The manager is static, so
 * each test gets a fresh fixture, and many clear the recorded events after their setup to see only
 * what the step under test sends.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Startup;
using static Tallyfern.Game.Framework.Events.AppEventNames;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

public sealed class DialogManagerTests : IDisposable
{
    private readonly DialogFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Stacked_dialogs_pop_in_on_unscaled_time_and_the_one_beneath_returns_when_the_top_is_closed()
    {
        // With scaled time stopped, the pop-in can only finish if it runs on unscaled time.
        Time.TimeScale = 0f;
        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        var dialogA = _f.Probe(a);
        _f.Host.RunFor(0.6f);
        int b = DialogManager.ShowDialog("B", null, DialogShowMode.kStack);
        var dialogB = _f.Probe(b);
        Assert.Equal((1, 2), (a, b));
        // Stacking hides the dialog beneath without closing it; it comes back when B goes.
        Assert.False(DialogFixture.OnScreen(dialogA));
        // The pop-in starts from a scale of zero in X and Y while Z stays 1, and 0.6 seconds later
        // it has reached one on all axes.
        Assert.Equal(Vector3.Zero with { Z = 1f }, dialogB.viewTransform!.LocalScale);

        _f.Host.RunFor(0.6f);
        Assert.Equal(Vector3.One, dialogB.viewTransform.LocalScale);
        Assert.Equal(1f, dialogB.viewTransform.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(DialogLayer.Current.IsBackdropShown);

        _f.Host.Click(dialogB.closeButton!.GameObject);
        Assert.False(dialogB.IsAlive());
        Assert.True(DialogFixture.OnScreen(dialogA));
        Assert.Equal([DIALOG_OPENED, DIALOG_OPENED, DIALOG_CLOSED], _f.Events);

        _f.Host.Click(dialogA.closeButton!.GameObject);
        Assert.False(DialogManager.IsDialogShowing());
        // The all-cleared event follows the last close only; closing B while A was still open did
        // not send it.
        Assert.Equal([DIALOG_OPENED, DIALOG_OPENED, DIALOG_CLOSED, DIALOG_CLOSED, DIALOGS_ALL_CLEARED], _f.Events);
        Assert.Equal(["Open", "Open", "Close", "Close"], _f.Sounds.Played);
        // The backdrop object is switched off only after a short run, so it is checked with a
        // delay.
        _f.Host.RunFor(0.3f);
        Assert.False(DialogLayer.Current.Backdrop.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_a_dialog_is_open_touches_never_reach_the_screen_beneath_and_pass_again_once_it_closes()
    {
        var screen = new GameObject("Screen", rect: true);
        screen.AddComponent<Canvas>();
        int presses = 0;
        var play = DialogKit.Button(screen, "Play", "Play", Tallyfern.Game.Framework.Theme.ThemeAssets.ButtonPrimary,
            new Vector2(0f, -800f), new Vector2(400f, 150f));
        play.OnClick.AddListener(() => presses++);
        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        // Waiting out the pop-in makes the first click meet a fully open dialog.
        _f.Host.RunFor(0.6f);

        _f.Host.Click(play.GameObject);
        Assert.Equal(0, presses);

        // Closing without animation frees the screen at once, so the next click counts with no
        // wait in between.
        DialogManager.Close(a, animate: false, playSound: false);
        _f.Host.Click(play.GameObject);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_dialog_that_fades_out_is_announced_closed_only_when_its_fade_ends()
    {
        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        // FadeOnHide makes the close take time, which opens the gap between being asked to close
        // and being closed.
        int b = DialogManager.ShowDialog("B", new ProbeContext { FadeOnHide = true }, DialogShowMode.kStack);
        var dialogB = _f.Probe(b);
        _f.Events.Clear();

        dialogB.Close(true, true);
        // B has already left Showing for Hiding, so the one entry left is A, though A stays off
        // screen until the fade ends.
        Assert.Single(DialogManager.Showing);
        Assert.Single(DialogManager.Hiding);
        Assert.Empty(_f.Events);
        Assert.False(DialogFixture.OnScreen(_f.Probe(a)));

        _f.Host.RunFor(0.2f);
        Assert.Equal([DIALOG_CLOSED], _f.Events);
        Assert.Empty(DialogManager.Hiding);
        Assert.False(dialogB.IsAlive());
        Assert.True(DialogFixture.OnScreen(_f.Probe(a)));
    }

    [Fact]
    public void Replacing_a_lone_dialog_announces_its_close_and_the_empty_stack_before_the_new_opening()
    {
        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        var dialogA = _f.Probe(a);
        _f.Events.Clear();
        _f.Sounds.Played.Clear();

        int c = DialogManager.ShowDialog("C", null, DialogShowMode.kReplaceCurrent);
        _f.Host.Step();

        Assert.False(dialogA.IsAlive());
        Assert.Equal([DIALOG_CLOSED, DIALOGS_ALL_CLEARED, DIALOG_OPENED], _f.Events);
        // Sounds and events run in opposite orders: the open sound comes before the old dialog
        // closes, while the opened event comes after its closed event.
        Assert.Equal(["Open", "Close"], _f.Sounds.Played);
        Assert.Equal(c, DialogManager.Showing.Single().DialogId);
    }

    [Fact]
    public void Replacing_the_top_of_two_shows_the_bottom_again_under_the_new_dialog()
    {
        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        int b = DialogManager.ShowDialog("B", null, DialogShowMode.kStack);
        var dialogB = _f.Probe(b);
        _f.Events.Clear();

        int c = DialogManager.ShowDialog("C", null, DialogShowMode.kReplaceCurrent);
        _f.Host.RunFor(0.6f);

        Assert.False(dialogB.IsAlive());
        // A is still on the stack, so no all-cleared event comes between the two.
        Assert.Equal([DIALOG_CLOSED, DIALOG_OPENED], _f.Events);
        // Showing lists the dialogs from bottom to top, so the replacement takes B's place above
        // A.
        Assert.Equal([a, c], DialogManager.Showing.Select(e => e.DialogId));
        // Unlike a stacked dialog, a replacing one leaves the dialog beneath it visible.
        Assert.True(DialogFixture.OnScreen(_f.Probe(a)));
        Assert.True(DialogFixture.OnScreen(_f.Probe(c)));

        _f.Host.Click(_f.Probe(c).closeButton!.GameObject);
        Assert.True(DialogFixture.OnScreen(_f.Probe(a)));
        Assert.Equal([a], DialogManager.Showing.Select(e => e.DialogId));
    }

    [Fact]
    public void A_template_the_root_keeps_in_memory_is_shown_before_the_dialogs_folder_by_its_exact_name()
    {
        int built = 0;
        var cache = new GameObject("CacheManager").AddComponent<CacheManager>();
        // The counter shows which source was used: it rises only when the cached template is
        // built.
        cache.dialogs = [new DialogTemplate("A", () => { built++; return ProbeDialog.Build("A"); })];

        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        Assert.Equal(1, built);
        Assert.Equal("A", _f.Probe(a).DialogName);

        // Another name, or the same one in other letters, goes to the folder: B is there, "a" is not.
        Assert.NotEqual(0, DialogManager.ShowDialog("B", null, DialogShowMode.kStack));
        // Lookup is case-sensitive in both places, so "a" misses the cached "A" and the folder
        // too, and gives 0.
        Assert.Equal(0, DialogManager.ShowDialog("a", null, DialogShowMode.kStack));
        Assert.Equal(1, built);
        Assert.Null(cache.GetDialogPrefab("a"));
    }

    [Fact]
    public void A_dialog_refused_because_another_shows_is_disposed_destroyed_and_reported_as_not_shown()
    {
        DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        _f.Events.Clear();
        var context = new ProbeContext();

        int id = DialogManager.ShowDialog("B", context, DialogShowMode.kDontShowIfOthersShowing);
        _f.Host.Step();

        Assert.Equal(0, id);
        // The manager takes over the context even when it refuses the dialog, and disposes it
        // exactly once.
        Assert.Equal(1, context.Disposed);
        Assert.Empty(_f.Events);
        Assert.Equal(["A"], DialogManager.Showing.Select(e => e.Dialog.DialogName));
        // Inactive objects are searched too, so a refused dialog that was merely hidden would be
        // found here.
        Assert.Single(DialogLayer.Current.GameObject.GetComponentsInChildren<ProbeDialog>(includeInactive: true));

        DialogManager.Clear();
        // The same request succeeds once nothing is showing, so the refusal came from the open
        // dialog alone.
        Assert.NotEqual(0, DialogManager.ShowDialog("B", null, DialogShowMode.kDontShowIfOthersShowing));
    }

    [Fact]
    public void A_toast_stays_off_the_stack_and_leaves_the_open_dialog_on_top()
    {
        int a = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        _f.Events.Clear();

        DialogManager.ShowDialog("B", null, DialogShowMode.kToast);
        _f.Host.Step();

        Assert.True(DialogFixture.OnScreen(_f.Probe(a)));
        Assert.Equal(a, DialogManager.Showing.Single().DialogId);
        // A toast is not tracked in Showing, so it cannot be found by name and sends no opened
        // event.
        Assert.False(DialogManager.IsDialogShowing("B"));
        Assert.Empty(_f.Events);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_back_key_closes_the_top_dialog_unless_it_refuses_and_is_used_up_either_way(bool closable, bool ignoreEscape, bool closes)
    {
        // The layer reacts to the back key only while this is set.
        DialogLayer.HandlesBackKey = true;
        int a = DialogManager.ShowDialog("A", new ProbeContext { Closable = closable, IgnoreEscape = ignoreEscape }, DialogShowMode.kStack);

        _f.Host.PressBack();

        Assert.Equal(!closes, DialogManager.IsDialogShowing("A"));
        // A refusing dialog still uses up the key, so nothing behind it should act on the same
        // press.
        if (!closes) Assert.True(DialogManager.ProcessEscapeRequest());
        // The last id handed out stays as it was, since closing a dialog does not lower it.
        Assert.Equal(a, DialogManager.InstanceId);
    }

    [Fact]
    public void The_back_key_over_no_dialog_is_not_used_up()
    {
        Assert.False(DialogManager.ProcessEscapeRequest());
    }

    [Theory]
    [InlineData("A", true, true)]
    [InlineData("A", false, false)]
    [InlineData("LevelClearDialog", false, true)]
    [InlineData("levelcleardialog", false, true)]
    public void Closing_sounds_when_asked_and_always_for_the_level_clear_and_guide_dialogs(string name, bool playSound, bool sounds)
    {
        int id = DialogManager.ShowDialog(name, null, DialogShowMode.kStack);
        // Drops the open sound, so only sounds of the close are left to check.
        _f.Sounds.Played.Clear();

        DialogManager.Close(id, animate: false, playSound);
        _f.Host.Step();

        Assert.Equal(sounds, _f.Sounds.Played.Contains("Close"));
    }

    [Fact]
    public void Closing_by_name_takes_the_lowest_of_that_name_and_never_sounds()
    {
        int first = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        int second = DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        _f.Sounds.Played.Clear();

        // Two dialogs share the name, and the one opened first is closed, leaving the second.
        DialogManager.Close("A", animate: true);
        // An unknown id is ignored: nothing closes, and no sound plays although one was asked for.
        DialogManager.Close(12345, animate: true, playSound: true);
        _f.Host.Step();

        Assert.Equal([second], DialogManager.Showing.Select(e => e.DialogId));
        Assert.DoesNotContain(first, DialogManager.Showing.Select(e => e.DialogId));
        Assert.Empty(_f.Sounds.Played);
    }

    [Fact]
    public void The_open_sound_plays_before_the_template_is_looked_up_unless_the_context_declines_it()
    {
        Assert.Equal(0, DialogManager.ShowDialog("NoSuchDialog", null, DialogShowMode.kStack));
        _f.Host.Step();
        // The failed request still made its sound, because the sound does not wait for the lookup.
        Assert.Equal(["Open"], _f.Sounds.Played);
        Assert.Contains(_f.LogLines.Lines, l => l.Message.Contains("Dialogs/NoSuchDialog"));
        Assert.False(DialogManager.IsDialogShowing());

        DialogManager.ShowDialog("A", new ProbeContext { playOpenSound = false }, DialogShowMode.kStack);
        _f.Host.Step();
        // The list has not grown, so the context kept the second opening silent.
        Assert.Equal(["Open"], _f.Sounds.Played);
    }

    [Fact]
    public void Clear_ends_every_dialog_even_past_one_whose_dispose_throws_and_sends_no_event()
    {
        var throwing = new ProbeContext { ThrowOnDispose = true };
        DialogManager.ShowDialog("A", throwing, DialogShowMode.kStack);
        DialogManager.ShowDialog("B", null, DialogShowMode.kStack);
        int c = DialogManager.ShowDialog("C", new ProbeContext { FadeOnHide = true }, DialogShowMode.kStack);
        // C is now fading in Hiding while A and B are in Showing, so Clear has to empty both
        // lists.
        DialogManager.Close(c, animate: true, playSound: false);
        Assert.Single(DialogManager.Hiding);
        // The dialogs are collected before Clear, since destroyed ones could no longer be found
        // under the layer.
        var all = DialogLayer.Current.GameObject.GetComponentsInChildren<ProbeDialog>(includeInactive: true);
        _f.Events.Clear();

        DialogManager.Clear();
        // Running past the fade time would reveal a leftover fade that still announces C as
        // closed.
        _f.Host.RunFor(0.3f);

        // Assert.All passes on an empty list, so the count has to be checked first.
        Assert.Equal(3, all.Count);
        Assert.All(all, d => Assert.False(d.IsAlive()));
        Assert.Empty(_f.Events);
        Assert.Empty(DialogManager.Showing);
        Assert.Empty(DialogManager.Hiding);
        Assert.Contains(_f.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("dispose failed"));
        Assert.Equal(0, DialogManager.InstanceId);
        // Clear sets the numbering back to 0, so the next dialog gets id 1 again.
        Assert.Equal(1, DialogManager.ShowDialog("A", null, DialogShowMode.kStack));
    }

    [Fact]
    public void A_restarted_game_starts_with_no_dialog_of_the_run_before()
    {
        DialogManager.ShowDialog("A", null, DialogShowMode.kStack);

        _f.Host.Restart();

        Assert.False(DialogManager.IsDialogShowing());
        Assert.False(DialogManager.ProcessEscapeRequest());
        // The probe template is registered again on the fixture's runtime after the restart,
        // before a dialog is asked for.
        ProbeDialog.Register(_f.Runtime, "A");
        // Id 1 shows that the numbering starts over along with the stack.
        Assert.Equal(1, DialogManager.ShowDialog("A", null, DialogShowMode.kStack));
        _f.Host.RunFor(0.6f);
        Assert.True(DialogFixture.OnScreen(_f.Probe(1)));
    }
}
