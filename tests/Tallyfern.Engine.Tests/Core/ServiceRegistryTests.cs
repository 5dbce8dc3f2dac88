/*
 * Checks that a runtime holds one service per type, and that removal compares instances, not just
 * types. Probe adds its name to a shared list when disposed, so the list shows which instances the
 * closing runtime disposed.
 */
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class ServiceRegistryTests
{
    private sealed class Probe(List<string> disposed, string name) : IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }

    private sealed class Other;

    [Fact]
    public void A_service_is_removed_only_by_its_own_instance_and_a_new_runtime_has_none_of_the_last_ones()
    {
        var disposed = new List<string>();
        var first = new Probe(disposed, "first");
        using (var host = new HeadlessHost())
        {
            host.Runtime.SetService(first);
            host.Runtime.SetService(new Other());
            // A Probe is registered, but not this one; matching by type alone would remove the
            // first.
            Assert.False(host.Runtime.RemoveService(new Probe(disposed, "stranger")));
            Assert.Same(first, host.Runtime.GetService<Probe>());

            var second = new Probe(disposed, "second");
            // Replaces the first probe without disposing it: "first" never reaches the list, so
            // disposing it stays with the caller.
            host.Runtime.SetService(second);
            Assert.False(host.Runtime.RemoveService(first));
            Assert.Same(second, host.Runtime.GetService<Probe>());
            Assert.NotNull(host.Runtime.GetService<Other>());
        }
        // Only what the runtime still held is disposed with it.
        Assert.Equal(["second"], disposed);

        using var next = new HeadlessHost();
        Assert.Null(next.Runtime.GetService<Probe>());
        Assert.Throws<InvalidOperationException>(() => next.Runtime.GetRequiredService<Other>());
    }
}
