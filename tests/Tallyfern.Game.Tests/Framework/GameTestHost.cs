using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Tests.Framework;

/// <summary>
/// A headless host on an empty scene with the game's static state reset before and after, and the log lines
/// written meanwhile.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataFolder = null, string? resourceRoot = null)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(new ServicesOnlyGame(), dataFolder: dataFolder, resourceRoot: resourceRoot);
        Tallyfern.Engine.Log.AddSink(Log);
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public string DataFolder => Host.DataFolder;

    public void Dispose()
    {
        Tallyfern.Engine.Log.RemoveSink(Log);
        Host.Dispose();
        GameStatics.Reset();
    }
}
