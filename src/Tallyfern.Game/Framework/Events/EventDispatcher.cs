namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// Named events with typed payloads. Each name holds one listener list of one payload class; a list for the bare
/// <see cref="AppEventBase"/> hears every event of its name. Main thread only.
/// </summary>
public sealed class EventDispatcher : IDisposable
{
    private Dictionary<string, ListenerList>? _listeners = new(StringComparer.Ordinal);

    public bool IsDisposed => _listeners is null;

    public void AddEventListener<T>(string name, Action<T> listener) where T : AppEventBase
    {
        ArgumentNullException.ThrowIfNull(listener);
        var table = _listeners ?? throw new ObjectDisposedException(nameof(EventDispatcher));
        if (string.IsNullOrEmpty(name)) return;
        if (!table.TryGetValue(name, out var list))
        {
            table[name] = ListenerList.Of(listener);
            return;
        }
        // An emptied list takes any payload class: a scene that heard a name with one payload may be followed by
        // one that hears it with another.
        if (list.Handlers is null) list.Retype<T>();
        else RequireSameClass(list, typeof(T));
        list.Handlers = Delegate.Combine(list.Handlers, listener);
    }

    /// <summary>Removes the last occurrence of an equal listener (same target and method); null drops the whole name.</summary>
    public void RemoveEventListener<T>(string name, Action<T>? listener) where T : AppEventBase
    {
        if (_listeners is not { } table || string.IsNullOrEmpty(name)) return;
        if (!table.TryGetValue(name, out var list)) return;
        if (listener is null)
        {
            table.Remove(name);
            return;
        }
        if (list.Handlers is null) return;
        RequireSameClass(list, typeof(T));
        list.Handlers = Delegate.Remove(list.Handlers, listener);
    }

    public void DispatchEvent<T>(T evt) where T : AppEventBase
    {
        ArgumentNullException.ThrowIfNull(evt);
        if (_listeners is not { } table || evt.type is null) return;
        if (!table.TryGetValue(evt.type, out var list) || list.Handlers is not { } handlers) return;
        if (list.PayloadType != typeof(AppEventBase) && list.PayloadType != evt.GetType()) return;
        // The delegate is immutable, so listeners added or removed meanwhile take effect from the next dispatch.
        list.Invoke(handlers, evt);
    }

    public void DispatchEvent(string name) => DispatchEvent(new AppEventBase(name));

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Dispose()
    {
        if (_listeners is null) return;
        _listeners.Clear();
        _listeners = null;
    }

    private static void RequireSameClass(ListenerList list, Type given)
    {
        if (list.PayloadType == given) return;
        throw new ArgumentException(
            $"Listener of type Action<{Describe(given)}> does not match the registered Action<{Describe(list.PayloadType)}>.");
    }

    private static string Describe(Type t) =>
        t.IsGenericType ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Describe))}>" : t.Name;
}
