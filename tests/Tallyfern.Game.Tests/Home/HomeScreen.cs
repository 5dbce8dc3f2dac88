using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Page;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// The whole game started on Home for a player at a level with some stars and coins (every tutorial done), with
/// ways to arrive again as the level clear dialog sends a player, and the screen's parts at hand.
/// </summary>
internal sealed class HomeScreen : IDisposable
{
    private HomeScreen(StartedGame game) => Game = game;

    public StartedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public HomeController Controller => Assert.IsType<HomeController>(Game.Controller);

    public TabBarController Tabs => Controller.GetComponent<TabBarController>()!;

    public HomeStarInfo StarInfo => Controller.homeStarInfo!;

    public string LevelText => Controller.levelText!.Content;

    public static HomeScreen Start(int level, int stars, int coins = 500, Dictionary<string, int>? ints = null,
        Dictionary<string, string>? strings = null, Action? beforeStart = null, string? resourceRoot = null)
    {
        var folder = StartedGame.NewFolder();
        WritePlayer(folder, level, stars, coins, ints, strings);
        var game = new StartedGame(folder, beforeStart, resourceRoot: resourceRoot);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
        return new HomeScreen(game);
    }

    /// <summary>A data folder for a player at a level with stars and coins, every tutorial done, who starts on Home.</summary>
    public static void WritePlayer(string folder, int level, int stars, int coins, Dictionary<string, int>? ints = null,
        Dictionary<string, string>? strings = null)
    {
        Directory.CreateDirectory(folder);
        var stored = new Dictionary<string, int>
        {
            ["usr_cur_lvl"] = level,
            ["usr_max_passed_lvl"] = level - 1,
            [PrefKeys.STAR_AMOUNT] = stars,
            [PrefKeys.CREDIT_AMOUNT] = coins,
            ["us_first_launch"] = 0,
            ["is_all_guides_completed"] = 1,
            // The growth page's unlock was announced on an earlier visit (a bubble, which is a dialog, would greet Home).
            [Tallyfern.Game.Home.Tabs.TabBarController.UnlockNewAchievementKey] = 1,
        };
        foreach (var (k, v) in ints ?? new()) stored[k] = v;
        var texts = FinishedTutorials.Records();
        foreach (var (k, v) in strings ?? new()) texts[k] = v;
        File.WriteAllText(Path.Combine(folder, "prefs.json"), JsonSerializer.Serialize(new { ints = stored, floats = new Dictionary<string, float>(), strings = texts }));
    }

    /// <summary>Enters Home anew with that context, behind the curtain, as the level clear dialog does.</summary>
    public void Arrive(HomeSceneContext context)
    {
        ScenesController.Instance!.LoadScene(context, withTransition: true, forceReload: true, showToolDesc: false);
        Host.Step();
        Assert.True(Host.RunUntil(() => Game.RunUntilSettledNow() && Game.Controller is HomeController && GameObject.Find("CloudTransition") is null, 10f),
            "Home was not entered again.");
    }

    /// <summary>Starts entering Home and runs until its arrival sequence has begun (the controller has its context), curtain still closed.</summary>
    public void StartArriving(HomeSceneContext context)
    {
        ScenesController.Instance!.LoadScene(context, withTransition: true, forceReload: true, showToolDesc: false);
        Assert.True(Host.RunUntil(() => Game.Controller is HomeController { selfContext: not null } c && ReferenceEquals(c.selfContext, context), 10f),
            "Home's arrival did not begin.");
    }

    public bool InputBlocked => InputBlocker.IsBlocked;

    /// <summary>The selected page and whether the top bar shows.</summary>
    public (int Page, bool TopBar) Selection => (Tabs.selectedIndex, Tabs.navBarGroup!.GameObject.ActiveSelf);

    public void Dispose()
    {
        var folder = Game.DataFolder;
        Game.Dispose();
        StartedGame.DeleteFolder(folder);
    }
}
