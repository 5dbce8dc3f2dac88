using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social;

/// <summary>
/// A headless game against the test game server (tools/Tallyfern.Server) started in this process: the platform as
/// the desktop's (payloads as Base64), requests timing out after ten seconds (a live reply never does), and helpers to log a guest in for real.
/// </summary>
public sealed class GameServerRig : IDisposable
{
    private readonly ServerRig _rig;

    public GameServerRig(GameWorld? world = null, bool online = true)
    {
        _rig = new ServerRig(online: false);
        Server = GameServer.Start(world);
        if (online) ServerSettings.BaseUrl = Server.BaseAddress;
        ServerSettings.TimeoutSeconds = 10;
        UserAuthManager.TokenStore = new MemoryCredentialStore();
    }

    public GameServer Server { get; }

    public HeadlessHost Host => _rig.Host;

    public MemoryLogSink Log => _rig.Log;

    public GameObject Owner => _rig.Owner;

    public string DataFolder => _rig.DataFolder;

    public void RunUntil(Func<bool> condition, double seconds = 10) => _rig.RunUntil(condition, seconds);

    public void Settle(int frames = 10) => RealTimeSteps.SettleReplies(Host, frames);

    /// <summary>Logs a guest in through the game's own login flow; the server's new account.</summary>
    public UserInfo LogInGuest(string nickname = "Ann")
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
        // The login tells the server the player's totals: what a test changes after this is not overwritten.
        RunUntil(() => GameObject.Find("SignedInTotals") is null);
        return user!;
    }

    public void Dispose()
    {
        Server.Dispose();
        _rig.Dispose();
    }
}
