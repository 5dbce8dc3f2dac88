using System.Text;
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Data.Server;

/// <summary>
/// A headless game talking to a loopback game server: the platform answers the device header and encodes
/// payloads as Base64 (as the desktop does) and analytics calls are recorded. Requests time out after ten seconds,
/// which a live reply never reaches however busy the machine; a test of a silent server sets
/// <see cref="ShortTimeoutSeconds"/> itself.
/// </summary>
public sealed class ServerRig : IDisposable
{
    public const string DeviceHeader = "{\"platform\":\"test\"}";

    /// <summary>The timeout a test waiting for a silent server's request to time out sets.</summary>
    public const double ShortTimeoutSeconds = 0.4;

    private readonly GameTestHost _game;

    public ServerRig(bool online = true, string? dataFolder = null)
    {
        _game = new GameTestHost(dataFolder);
        Server = new LoopbackServer();
        Platform = new FakePlatformSide();
        Platform.Answers["getHttpHeader"] = _ => DeviceHeader;
        Platform.Answers["EUD"] = args => Decode((string)args[0]!);
        Platform.Answers["EUDD"] = args => Encode((string)args[0]!);
        var bridge = new PlatformBridge(Platform);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        if (online) ServerSettings.BaseUrl = Server.BaseAddress;
        ServerSettings.TimeoutSeconds = 10;
        Owner = new GameObject("requester");
    }

    public LoopbackServer Server { get; }

    public FakePlatformSide Platform { get; }

    public GameObject Owner { get; }

    public HeadlessHost Host => _game.Host;

    public MemoryLogSink Log => _game.Log;

    public string DataFolder => _game.DataFolder;

    public static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Decode(string text)
    {
        try { return Encoding.UTF8.GetString(Convert.FromBase64String(text)); }
        catch (FormatException) { return ""; }
    }

    /// <summary>
    /// An encoded server reply. The client hands the raw bytes on as Base64 and the desktop's decoder only
    /// undoes that, so on the wire the payload is the JSON itself.
    /// </summary>
    public LoopbackServer Encoded(string path, string json) => Server.Reply(path, 200, json, "application/octet-stream");

    public IEnumerable<(string Class, string Method, object?[] Args)> Events(string method) => Platform.Calls.Where(c => c.Method == method);

    /// <summary>Steps frames until the condition holds, bounded by wall-clock time since the reply comes from another thread.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 10) => RealTimeSteps.RunUntil(Host, condition, seconds);

    public void Settle(int frames = 10) => RealTimeSteps.Settle(Host, frames);

    public void Dispose()
    {
        Server.Dispose();
        _game.Dispose();
    }
}
