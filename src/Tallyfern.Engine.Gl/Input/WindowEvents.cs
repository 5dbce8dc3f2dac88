using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Tells the host when the window's picture must be put up again although the game drew nothing new: the
/// window was shown, exposed (uncovered), resized, maximised or restored. It watches SDL's event queue
/// beside MonoGame, which reads the same events but does not report these.
/// </summary>
internal sealed partial class WindowEvents : IDisposable
{
    private const uint WindowEventType = 0x200;
    private const int WindowEventOffset = 12;

    private GCHandle _self;
    private int _pending = 1;
    private bool _watching;

    public unsafe WindowEvents()
    {
        try
        {
            _self = GCHandle.Alloc(this);
            SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
            _watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the watch the host cannot tell when the window was uncovered, so it puts it up every frame.
            Log.Warn($"SDL's event watch is unavailable ({e.Message}); the window is redrawn every frame.");
            _self.Free();
        }
    }

    /// <summary>Whether the window needs its picture again since the last call (always, without the watch).</summary>
    public bool TakeRepaint() => !_watching || Interlocked.Exchange(ref _pending, 0) != 0;

    /// <summary>Asks for the picture to be put up again, as an expose would.</summary>
    public void RequestRepaint() => Interlocked.Exchange(ref _pending, 1);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int OnEvent(IntPtr self, byte* sdlEvent)
    {
        if (*(uint*)sdlEvent == WindowEventType)
        {
            switch (sdlEvent[WindowEventOffset])
            {
                case 1: // shown
                case 3: // exposed
                case 5: // resized
                case 6: // size changed
                case 8: // maximised
                case 9: // restored
                    if (GCHandle.FromIntPtr(self).Target is WindowEvents events) events.RequestRepaint();
                    break;
            }
        }
        return 1;
    }

    public unsafe void Dispose()
    {
        if (!_watching) return;
        _watching = false;
        try { SDL_DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self)); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        _self.Free();
    }

    [LibraryImport("libSDL2-2.0.so.0")]
    private static unsafe partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userdata);

    [LibraryImport("libSDL2-2.0.so.0")]
    private static unsafe partial void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userdata);
}
