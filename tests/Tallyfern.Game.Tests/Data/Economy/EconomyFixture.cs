using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Data.Economy;

/// <summary>A fresh headless game with a recording device side, so the analytics a change sends can be read back.</summary>
public sealed class EconomyFixture : IDisposable
{
    public EconomyFixture()
    {
        Host = new GameTestHost();
        UseRecordingBridge();
    }

    public GameTestHost Host { get; }

    public FakePlatformSide Side { get; } = new();

    /// <summary>The (name, value, info) of every real-time analytics event sent so far.</summary>
    public List<(string Name, string Value, string Info)> RealTimeEvents =>
        Side.Calls.Where(c => c.Method == "sendRealTimeEvents")
            .Select(c => ((string)c.Args[0]!, (string)c.Args[1]!, (string)c.Args[2]!)).ToList();

    /// <summary>Quits and starts again on the same data folder, with nothing of the last run left in memory.</summary>
    public void Relaunch()
    {
        Host.Host.Restart();
        UseRecordingBridge();
    }

    public void Dispose() => Host.Dispose();

    private void UseRecordingBridge()
    {
        var bridge = new PlatformBridge(Side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
    }
}
