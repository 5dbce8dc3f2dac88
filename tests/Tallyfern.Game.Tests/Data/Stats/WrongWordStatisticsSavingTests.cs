using Tallyfern.Engine;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Hud;
using static Tallyfern.Game.Data.Stats.UserStatRecorder;

namespace Tallyfern.Game.Tests.Data.Stats;

/// <summary>
/// A wrong word is not written to the level's statistics file in the frame it is judged, yet it reaches the file
/// whichever way the player stops playing: the scene's periodic save, pausing, leaving for Home, closing the
/// window, or quitting from the quit dialog.
/// </summary>
public sealed class WrongWordStatisticsSavingTests
{
    private const int Order = 41;

    public static TheoryData<string> WaysToStop => new() { "periodic save", "pause", "home", "window closed", "quit dialog" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void AWrongWordIsStoredLaterButNeverLost(string way) => HudScene.Play((game, player, _) =>
    {
        int before = StoredTwoLetterMisses();
        // No answer has two letters, so any two tiles make a wrong word; a chained tile cannot be picked.
        var tiles = player.Pan.visibleLetterBoxes.Where(b => !b.IsFrozen).ToList();
        game.Host.Drag(HeadlessHost.ScreenPointOf(tiles[0].GameObject), HeadlessHost.ScreenPointOf(tiles[1].GameObject));
        game.Host.RunFor(0.3f);
        Assert.Equal(1, Instance.Record!.currentIllegalsByLength[1]);
        Assert.True(Instance.HasUnsavedChanges);
        Assert.Equal(before, StoredTwoLetterMisses());

        Stop(game, way);

        Assert.Equal(1, StoredTwoLetterMisses());
        Assert.False(Instance.HasUnsavedChanges);
    }, coins: 0);

    private static void Stop(StartedGame game, string way)
    {
        var host = game.Host;
        switch (way)
        {
            case "periodic save":
                host.RunFor(BaseController.SaveIntervalSeconds);
                break;
            case "pause":
                game.Runtime.RaiseFocusChanged(false);
                host.Step();
                break;
            case "home":
                SceneNavigator.GotoHomeScene(true);
                host.Step();
                Assert.True(host.RunUntil(() => game.RunUntilSettledNow() && game.ActiveScene == SceneNames.Home, 10f));
                break;
            case "window closed":
                host.Restart();
                Assert.True(game.RunUntilSettled());
                break;
            case "quit dialog":
                DialogManager.ShowDialog(QuitDialog.TemplateName);
                host.RunFor(0.6f);
                host.Click(Assert.IsType<QuitDialog>(DialogManager.Top).yesButton!.GameObject);
                Assert.True(game.Runtime.QuitPending);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, null);
        }
    }

    /// <summary>The two-letter wrong words the stored record holds for the next answer (0 with no file).</summary>
    private static int StoredTwoLetterMisses() =>
        CacheUtil<UserStatRecord>.Load(RecordName(Order, cross: false))?.currentIllegalsByLength[1] ?? 0;
}
