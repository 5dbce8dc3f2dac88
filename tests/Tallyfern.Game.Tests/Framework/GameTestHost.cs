using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework;

/// <summary>
/// A headless host on an empty scene whose runtime is a clean game (as is every restart), and the log lines
/// written meanwhile.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataFolder = null, string? resourceRoot = null)
    {
        Host = new HeadlessHost(new ServicesOnlyGame(), dataFolder: dataFolder, resourceRoot: resourceRoot);
        Tallyfern.Engine.Log.AddFlowSink(Log);
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public string DataFolder => Host.DataFolder;

    public void Dispose()
    {
        Tallyfern.Engine.Log.RemoveFlowSink(Log);
        Host.Dispose();
    }
}
