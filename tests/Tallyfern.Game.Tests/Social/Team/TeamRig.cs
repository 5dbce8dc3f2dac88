using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Page;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Home;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>
/// The whole game on Home against the test game server (or with none configured), for a player at a level with
/// stars and coins; a guest can be logged in through the game's own login, and the team tab is reached by its tab.
/// </summary>
internal sealed class TeamRig : IDisposable
{
    public TeamRig(int level = 35, int stars = 200, int coins = 300, bool online = true, GameWorld? world = null, Dictionary<string, int>? ints = null,
        bool clock = false, string? config = null)
    {
        Server = GameServer.Start(world ?? DemoWorld.Build());
        Home = HomeScreen.Start(level, stars, coins, ints, beforeStart: () =>
        {
            var side = new FakePlatformSide();
            side.Answers["getHttpHeader"] = _ => ServerRig.DeviceHeader;
            side.Answers["EUD"] = args => ServerRig.Decode((string)args[0]!);
            side.Answers["EUDD"] = args => ServerRig.Encode((string)args[0]!);
            if (config is not null) side.Answers["getConfigString"] = _ => config;
            if (clock) Clock = ManualServerClock.Install(Runtime.Current);
            var bridge = new PlatformBridge(side);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
            if (online) ServerSettings.BaseUrl = Server.BaseAddress;
            ServerSettings.TimeoutSeconds = 10;
            UserAuthManager.TokenStore = new MemoryCredentialStore();
        });
        if (Clock is { } c) Server.Clock = () => c.UnixSeconds;
        Host.Runtime.AddSystem(new TipWatch(Tips));
        Host.RunFor(1f);
    }

    /// <summary>Every tip shown, in order (a later one replaces an earlier one on screen).</summary>
    public List<string> Tips { get; } = new();

    /// <summary>The game's server clock, standing still until the test moves it (the test server follows it), when asked for.</summary>
    public ManualServerClock? Clock { get; private set; }

    public GameServer Server { get; }

    public HomeScreen Home { get; }

    public HeadlessHost Host => Home.Host;

    public TeamController Page => Assert.IsType<TeamController>(Home.Tabs.tabPages[Game.Home.Tabs.HomeTabPages.TeamIndex]);

    /// <summary>The tip on screen, if any.</summary>
    public string? Tip => TipWatch.Current;

    /// <summary>Logs a guest in through the game's login flow; the server's new account.</summary>
    public UserInfo LogIn(string nickname = "Ann", int totalStars = 0)
    {
        UserInfo? user = null;
        string? failed = null;
        var login = UserLogin.Instantiate(null);
        login.GuestName = nickname;
        login.OnLoginSuccess = u => user = u;
        login.OnLoginFail = m => failed = m;
        login.Login(AuthType.Guest, hideLoading: false);
        RunUntil(() => user is not null || failed is not null);
        Assert.Null(failed);
        // The login tells the server the player's totals; the test's own figure goes in after that answer.
        RunUntil(() => GameObject.Find("SignedInTotals") is null);
        Server.Edit(w => w.Find(user!.Id)!.TotalStars = totalStars);
        return user!;
    }

    /// <summary>Puts the player in a team on the server, and the device remembers it, as a login reply would have it.</summary>
    public void Member(UserInfo user, int teamId)
    {
        Server.Edit(w =>
        {
            w.Team(teamId)!.Members.Add(user.Id);
            w.Find(user.Id)!.TeamId = teamId;
        });
        TeamLocalState.SaveJoinedTeam(teamId);
    }

    /// <summary>Taps the team tab and waits for what it loads.</summary>
    public TeamController OpenTab()
    {
        Tap(Home.Tabs.tabBar!.tabButtons[Game.Home.Tabs.HomeTabPages.TeamIndex].GameObject);
        Host.RunFor(0.5f);
        Settle();
        return Page;
    }

    public void Tap(GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is not on screen.");
        Host.Click(target);
        Host.Step();
    }

    public void Tap(Component target) => Tap(target.GameObject);

    /// <summary>Types into a field as a player does: a click on it, then the keys.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        Host.Type(text);
    }

    /// <summary>Runs until nothing the team page or its dialogs asked for is still on its way.</summary>
    public void Settle()
    {
        RunUntil(() => !Page.IsLoading && !(Page.teamSearchPanel?.IsLoading ?? false) && !(Page.teamCreatePanel?.IsLoading ?? false)
            && DialogManager.Top is not Game.Social.Team.Join.TeamInfoDialog { IsLoading: true });
        RealTimeSteps.SettleReplies(Host, 5);
    }

    public void RunUntil(Func<bool> condition, double seconds = 10) => RealTimeSteps.RunUntil(Host, condition, seconds);

    public int Requests(string path) => Server.RequestsTo(path).Count();

    public T Top<T>() where T : DialogBase
    {
        RunUntil(() => DialogManager.Top is T);
        Host.RunFor(0.6f);
        return (T)DialogManager.Top!;
    }

    public void AssertNoErrors() => Assert.DoesNotContain(Home.Game.Log.Lines, l => l.Level == LogLevel.Error);

    public void Dispose()
    {
        Home.Dispose();
        Server.Dispose();
    }
}
