using Tallyfern.Desktop.Auth;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Game.Social.Team.Page;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Home;
using Tallyfern.Server;

namespace Tallyfern.Game.Tests.Social.TwoPlayers;

/// <summary>
/// One of two players on one machine: a data folder of their own, played as the desktop plays it (its platform, its
/// credential file and sign-in), against the one test game server. A turn is one run of the game on the folder; the
/// other player's turn is another run, as two windows would take turns in front of two people.
/// </summary>
internal sealed class PlayerSeat : IDisposable
{
    private readonly GameServer _server;
    private StartedGame? _game;

    public PlayerSeat(GameServer server, int level, int stars, int coins)
    {
        _server = server;
        Folder = StartedGame.NewFolder();
        HomeScreen.WritePlayer(Folder, level, stars, coins);
    }

    public string Folder { get; }

    public StartedGame Game => _game ?? throw new InvalidOperationException("It is not this player's turn.");

    public HeadlessHost Host => Game.Host;

    /// <summary>Every tip shown in this turn, in order.</summary>
    public List<string> Tips { get; } = new();

    /// <summary>Starts the player's game on Home.</summary>
    public void Begin()
    {
        Tips.Clear();
        _game = new StartedGame(Folder, () =>
        {
            AppGlobals.PlatformAPI = new DesktopPlatformBridge(Folder, ResourceRoot.Find());
            ServerSettings.BaseUrl = _server.BaseAddress;
            ServerSettings.TimeoutSeconds = 5;
            DesktopAuth.Install(Folder);
        });
        Host.Runtime.AddSystem(new TipWatch(Tips));
        Assert.Equal(SceneNames.Home, Game.ActiveScene);
        Host.RunFor(1.5f);
    }

    /// <summary>Ends the turn as the window is closed.</summary>
    public void End()
    {
        Host.Runtime.Preferences.Save();
        _game?.Dispose();
        _game = null;
    }

    public TabBarController Tabs => Assert.IsType<HomeController>(Game.Controller).GetComponent<TabBarController>()!;

    public TeamController TeamPage => Assert.IsType<TeamController>(Tabs.tabPages[HomeTabPages.TeamIndex]);

    public RankListController RankPage => Assert.IsType<RankListController>(Tabs.tabPages[RankListController.RankTabIndex]);

    public void OpenTab(int index)
    {
        Tap(Tabs.tabBar!.tabButtons[index]);
        Host.RunFor(1f);
    }

    public void Tap(Component target) => Tap(target.GameObject);

    public void Tap(GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is not on screen.");
        Host.Click(target);
        Host.Step();
    }

    public void Type(InputField field, string text)
    {
        Tap(field);
        Host.Type(text);
        Host.Step();
    }

    /// <summary>Runs until the condition holds; the server answers from its own threads, so time is real too.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 15)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "Never came: " + what);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>A few frames more, in real time too, for what the server still sends.</summary>
    public void Settle() => RealTimeSteps.Settle(Host, 20);

    public T Top<T>() where T : DialogBase
    {
        RunUntil(() => DialogManager.Top is T, typeof(T).Name);
        Host.RunFor(0.6f);
        return (T)DialogManager.Top!;
    }

    public void Dispose()
    {
        _game?.Dispose();
        StartedGame.DeleteFolder(Folder);
    }
}
