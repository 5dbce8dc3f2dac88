using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests;

/// <summary>A headless host on an empty scene, torn down with its temporary data folder.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public void Dispose() => Host.Dispose();
}
