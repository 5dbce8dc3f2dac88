using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// A whole game started on Home for a player the test describes by stored numbers (level, stars, coins, chest
/// counters): no first launch, every tutorial done. The data folder survives a kill, so a second start follows.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    public HomeRig(Dictionary<string, int> ints, Action? beforeStart = null)
    {
        Folder = StartedGame.NewFolder();
        Directory.CreateDirectory(Folder);
        var all = new Dictionary<string, int>
        {
            [GameRules.FirstLaunchKey] = 0,
            ["is_all_guides_completed"] = 1,
            // The growth page's unlock was announced on an earlier visit (a bubble, which is a dialog, would greet Home).
            [Tallyfern.Game.Home.Tabs.TabBarController.UnlockNewAchievementKey] = 1,
        };
        foreach (var (key, value) in ints) all[key] = value;
        var prefs = new { ints = all, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() };
        File.WriteAllText(Path.Combine(Folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        Game = new StartedGame(Folder, beforeStart);
        Assert.Equal(SceneNames.Home, Game.ActiveScene);
        Game.Host.RunFor(1.5f);
    }

    public string Folder { get; }

    public StartedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>A player at <paramref name="level"/> (levels before it passed) with the stars and coins given.</summary>
    public static Dictionary<string, int> Player(int level, int stars = 0, int coins = 500) => new()
    {
        ["usr_cur_lvl"] = level,
        ["usr_max_passed_lvl"] = level - 1,
        [PrefKeys.STAR_AMOUNT] = stars,
        [PrefKeys.CREDIT_AMOUNT] = coins,
    };

    /// <summary>Opens a dialog by name as its caller would, and runs until it is the top one.</summary>
    public T Open<T>(string name, DialogContextBase? context) where T : DialogBase
    {
        Assert.NotEqual(0, DialogManager.ShowDialog(name, context, DialogShowMode.kStack));
        return Assert.IsType<T>(DialogManager.Top);
    }

    /// <summary>A tap in the middle of the screen.</summary>
    public void TapScreen()
    {
        Host.Click(new System.Numerics.Vector2(540f, 700f));
        Host.Step();
    }

    public void RunUntil(Func<bool> condition, string what, float seconds = 10f) =>
        Assert.True(Host.RunUntil(condition, seconds), what);

    public void AssertNoErrors() => Assert.DoesNotContain(Game.Log.Lines, l => l.Level == LogLevel.Error);

    public void Dispose()
    {
        Game.Dispose();
        StartedGame.DeleteFolder(Folder);
    }
}
