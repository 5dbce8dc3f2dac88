/*
 * Checks when a confirmed quit really ends the game: at once, when the upload has answered, or
 * when the wait runs out. Most tests use a SyncRig, whose server replies are scripted, and open
 * the dialog directly; the last one reaches it with the back key in a started game.
 * Runtime.QuitPending tells whether the quit has been requested, so the tests read it before and
 * after the awaited moment.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Tests.Data.Sync;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Framework.AppDialogs;

public sealed class QuitDialogTests
{
    private static QuitDialog Open(SyncRig rig)
    {
        DialogTemplates.Register(rig.Host.Runtime);
        DialogManager.ShowDialog(QuitDialog.TemplateName);
        // The pop-in has to finish before a test clicks, because the buttons are hit at their
        // place on screen.
        rig.Host.RunFor(0.6f);
        return Assert.IsType<QuitDialog>(DialogManager.Top);
    }

    [Fact]
    public void A_logged_in_player_quits_only_once_the_upload_has_answered()
    {
        using var rig = new SyncRig(loggedIn: true);
        rig.AcceptUploads();
        var dialog = Open(rig);
        // The limit is set far beyond the test's needs, so the quit can only come from the
        // upload's answer.
        dialog.uploadWaitSeconds = 60f;

        rig.Host.Click(dialog.yesButton!.GameObject);
        Assert.False(rig.Host.Runtime.QuitPending);
        // While the upload is pending the dialog must refuse the back key as well, so it can't be
        // closed in the middle of a quit.
        Assert.True(dialog.IgnoreEscape());

        rig.RunUntil(() => rig.Host.Runtime.QuitPending);
        Assert.Single(rig.Uploads);
        Assert.Contains("post/success", rig.SyncEvents);
        Assert.Contains(QuitDialog.QuitLogLine, rig.Platform.Calls.Where(c => c.Method == "logMsg").Select(c => (string)c.Args[0]!));
    }

    [Fact]
    public void An_upload_without_an_answer_holds_the_quit_no_longer_than_the_time_limit()
    {
        using var rig = new SyncRig(loggedIn: true);
        // The request's own timeout is much longer than the dialog's 2 s, so only the dialog's
        // limit can end the wait.
        ServerSettings.TimeoutSeconds = 60;
        rig.Server.Reply(ApiUserDataUpload.PathName, LoopbackReply.Hang);
        var dialog = Open(rig);
        dialog.uploadWaitSeconds = 2f;

        rig.Host.Click(dialog.yesButton!.GameObject);
        // 1.8 s lies just inside the limit of 2 s and the next 0.4 s pass it, which pins the
        // moment of the quit from both sides.
        rig.Host.RunFor(1.8f);
        Assert.False(rig.Host.Runtime.QuitPending);
        rig.Host.RunFor(0.4f);

        Assert.True(rig.Host.Runtime.QuitPending);
        Assert.Contains(rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no answer", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Quitting_logged_out_or_after_the_last_level_posts_nothing_and_ends_at_once(bool loggedIn, bool pastLastLevel)
    {
        using var rig = new SyncRig(loggedIn);
        // Setting the current level to the total marks the player as past the last level, the one
        // logged-in case here that uploads nothing.
        if (pastLastLevel) rig.Catalogue.SetCurrentLevel(rig.Catalogue.TotalLevels);
        var dialog = Open(rig);

        rig.Host.Click(dialog.yesButton!.GameObject);

        Assert.True(rig.Host.Runtime.QuitPending);
        // Settling gives a stray upload time to reach the server; without it the empty list would
        // prove little.
        rig.Settle();
        Assert.Empty(rig.Uploads);
    }

    [Fact]
    public void The_back_key_on_home_asks_and_yes_ends_the_game_while_no_keeps_it()
    {
        using var game = new StartedGame(tutorialsDone: true);
        // The first press only leads to Home; the quit dialog answers the second one.
        game.Host.PressBack();
        game.RunUntilIdle();
        // The curtain opens over Home a moment after it is entered.
        game.Host.RunFor(1.5f);
        game.Host.PressBack();
        game.Host.RunFor(0.6f);
        var dialog = Assert.IsType<QuitDialog>(DialogManager.Top);

        game.Host.Click(dialog.noButton!.GameObject);
        game.Host.RunFor(0.3f);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.False(game.Runtime.QuitPending);

        game.Host.PressBack();
        game.Host.RunFor(0.6f);
        // The first dialog was closed by "no", so the button must come from the dialog now on top
        // and not from the earlier variable.
        game.Host.Click(Assert.IsType<QuitDialog>(DialogManager.Top).yesButton!.GameObject);
        Assert.True(game.Runtime.QuitPending);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
