/*
 * Holds listeners in an array that adding and removing replace rather than edit, so a running
 * Invoke finishes over the array it started with.
 */
namespace Tallyfern.Engine;

/// <summary>A control's event with a value (a toggle's state, a slider's value); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    /// <summary>
    /// A listener added twice is stored twice and runs twice per call.
    /// </summary>
    public void AddListener(Action<T> listener)
    {
        if (listener is null) return;
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Finds the first match only, so a listener added twice needs removing twice.
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[_listeners.Length - 1];
        // Removing index 1 of 4 copies item 0, then items 2 and 3 into slots 1 and 2.
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var current = _listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception e) { Log.Error($"A UI listener failed: {e}"); }
        }
    }
}
