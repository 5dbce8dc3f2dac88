using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests;

/// <summary>Collects what is logged while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddFlowSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public void Dispose() => Log.RemoveFlowSink(Sink);
}
