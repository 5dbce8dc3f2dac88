using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Data.Sync;

/// <summary>
/// A logged-in player on the shipped level catalogue, a loopback game server for the cloud copy, the sync's
/// dialogs, and a record of what the sync asked of its neighbours (the loading panel, the home scene).
/// </summary>
public sealed class SyncRig : IDisposable
{
    public const string UserId = "42";

    private readonly CatalogueFixture _catalogue = new(shippedAssets: true);

    public SyncRig(bool loggedIn = true)
    {
        Server = new LoopbackServer();
        Platform = new FakePlatformSide();
        Platform.Answers["getHttpHeader"] = _ => ServerRig.DeviceHeader;
        Platform.Answers["EUD"] = args => ServerRig.Decode((string)args[0]!);
        Platform.Answers["EUDD"] = args => ServerRig.Encode((string)args[0]!);
        var bridge = new PlatformBridge(Platform);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        ServerSettings.BaseUrl = Server.BaseAddress;
        ServerSettings.TimeoutSeconds = 10;
        var runtime = _catalogue.Host.Host.Runtime;
        ChooseSyncDialogTemplate.Register(runtime);
        SelectProgressDialogTemplate.Register(runtime);
        runtime.SetService<ILoadingPanel>(new FakeLoadingPanel(() => Panel++, () => Panel--));
        runtime.SetService<IHomeSceneReload>(new FakeHomeSceneReload(_ => HomeReloads++));
        Catalogue = _catalogue.Start();
        if (loggedIn) UserAuthManager.SaveUserInfo(new UserInfo { Id = UserId, AuthType = AuthType.Facebook, Name = "Ann" });
        Host.Step();
    }

    public LoopbackServer Server { get; }

    public FakePlatformSide Platform { get; }

    public LevelController Catalogue { get; }

    public HeadlessHost Host => _catalogue.Host.Host;

    public MemoryLogSink Log => _catalogue.Log;

    /// <summary>Shows minus hides of the loading panel.</summary>
    public int Panel { get; private set; }

    public int HomeReloads { get; private set; }

    public List<string> SyncEvents => Platform.Calls
        .Where(c => c.Method == "sendRealTimeEvents" && (string?)c.Args[0] == SynchronizeScr.EventName)
        .Select(c => $"{c.Args[1]}/{c.Args[2]}").ToList();

    public List<string> ChoiceEvents => Platform.Calls
        .Where(c => c.Method == "sendEvents")
        .Select(c => $"{c.Args[0]}/{c.Args[1]}").ToList();

    /// <summary>The text of the tip on screen, if any.</summary>
    public string? ShownTip =>
        GameObject.Find("TipLayer")?.GetComponent<TipController>()?.CurrentTip?.GetComponentInChildren<Text>()?.Content;

    public IEnumerable<RecordedRequest> Uploads => Server.Requests.Where(r => r.Url.AbsolutePath.EndsWith(ApiUserDataUpload.PathName, StringComparison.Ordinal));

    /// <summary>The cloud copy the server hands out: the envelope around {"data": ...}, as the desktop's decoder reads it.</summary>
    public void ServeCloudCopy(string dataJson) =>
        Server.Reply(ApiUserDataDownload.PathName, 200, "{\"code\":0,\"msg\":\"\",\"data\":" + dataJson + "}", "application/octet-stream");

    public void AcceptUploads() => Server.Reply(ApiUserDataUpload.PathName, 200, "{\"code\":0,\"msg\":\"\",\"data\":{}}");

    /// <summary>The snapshot inside an upload (the rig's platform encodes bodies as Base64).</summary>
    public static JsonElement Snapshot(RecordedRequest upload)
    {
        using var doc = JsonDocument.Parse(ServerRig.Decode(upload.BodyText));
        return doc.RootElement.GetProperty("data").Clone();
    }

    public void RunUntil(Func<bool> condition, double seconds = 10) => RealTimeSteps.RunUntil(Host, condition, seconds);

    public void Settle(int frames = 10) => RealTimeSteps.Settle(Host, frames);

    public void Dispose()
    {
        Server.Dispose();
        _catalogue.Dispose();
    }
}
