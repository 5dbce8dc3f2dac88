using System.Runtime.InteropServices;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Desktop;

/// <summary>
/// SIGTERM (the desktop session ending, `kill`) and SIGINT (Ctrl+C) end the game the way closing its window
/// does: progress is saved and the log gets its last line. A second signal while that runs ends it at once.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private ShutdownSignals(GlHost host)
    {
        void OnSignal(PosixSignalContext context)
        {
            if (Interlocked.Increment(ref _received) > 1) return;
            context.Cancel = true;
            Log.Info($"{context.Signal} received: closing as if the window were closed.");
            host.RequestClose();
        }
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    public static ShutdownSignals Install(GlHost host) => new(host);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
