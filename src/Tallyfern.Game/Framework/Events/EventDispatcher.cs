using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// Named events with typed payloads. Every name holds one listener list, all of one payload type; the key a sender
/// or listener passes fixes that type at compile time. Adding a listener returns the subscription that removes it.
/// Should two keys of one name still disagree at run time, adding refuses the listener with an error and
/// dispatching logs an error and calls nobody. Listeners run in the order they were added; the list is fixed when
/// a dispatch begins, so changes made by a listener take effect from the next one. Main thread only.
/// </summary>
public sealed class EventDispatcher : IDisposable
{
    private Dictionary<string, ListenerList>? _listeners = new(StringComparer.Ordinal);

    public bool IsDisposed => _listeners is null;

    public EventSubscription AddEventListener(EventKey key, Action listener) => Add(key, listener);

    public EventSubscription AddEventListener<T>(EventKey<T> key, Action<T> listener) => Add(key, listener);

    /// <summary>A listener that only needs to know the event happened, not what it carries.</summary>
    public EventSubscription AddEventListener<T>(EventKey<T> key, Action listener) => Add(key, IgnoringPayload<T>(listener));

    internal static Action<T> IgnoringPayload<T>(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        return _ => listener();
    }

    public void DispatchEvent(EventKey key)
    {
        if (Handlers(key.Name, typeof(NoPayload)) is { } handlers) ((Action)handlers)();
    }

    public void DispatchEventWith<T>(EventKey<T> key, T payload)
    {
        if (Handlers(key.Name, typeof(T)) is { } handlers) ((Action<T>)handlers)(payload);
    }

    /// <summary>Drops every listener of the key's name.</summary>
    public void RemoveAllListeners(EventKey key) => _listeners?.Remove(key.Name);

    /// <summary>Drops every listener of the key's name.</summary>
    public void RemoveAllListeners<T>(EventKey<T> key) => _listeners?.Remove(key.Name);

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Dispose()
    {
        if (_listeners is null) return;
        _listeners.Clear();
        _listeners = null;
    }

    private EventSubscription Add(EventKeyBase key, Delegate listener) =>
        Listen(key, listener) ? new EventSubscription(this, key, listener) : EventSubscription.None;

    /// <summary>Adds the listener; false when the name is empty, so nothing was added.</summary>
    internal bool Listen(EventKeyBase key, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var table = _listeners ?? throw new ObjectDisposedException(nameof(EventDispatcher));
        string name = key.Name;
        var payloadType = key.PayloadType;
        if (name.Length == 0) return false;
        if (!table.TryGetValue(name, out var list))
        {
            table[name] = list = new ListenerList(payloadType);
        }
        else if (list.Handlers is null)
        {
            // An emptied name takes any payload type: a scene that heard it with one may be followed by one that
            // hears it with another.
            list.PayloadType = payloadType;
        }
        else if (list.PayloadType != payloadType)
        {
            throw new ArgumentException(
                $"A listener of \"{name}\" taking {Describe(payloadType)} does not match the registered ones taking {Describe(list.PayloadType)}.");
        }
        list.Handlers = Delegate.Combine(list.Handlers, listener);
        return true;
    }

    /// <summary>Removes the last occurrence of an equal listener, when the name still holds listeners of its type.</summary>
    internal void Remove(EventKeyBase key, Delegate listener)
    {
        if (_listeners is not { } table || !table.TryGetValue(key.Name, out var list)) return;
        if (list.Handlers is null || list.PayloadType != key.PayloadType) return;
        list.Handlers = Delegate.Remove(list.Handlers, listener);
    }

    private Delegate? Handlers(string name, Type payloadType)
    {
        if (_listeners is not { } table || !table.TryGetValue(name, out var list) || list.Handlers is not { } handlers) return null;
        if (list.PayloadType == payloadType) return handlers;
        Log.Error($"Event \"{name}\" was dispatched with {Describe(payloadType)}, but its listeners take {Describe(list.PayloadType)}; nobody heard it.");
        return null;
    }

    private static string Describe(Type t)
    {
        if (t == typeof(NoPayload)) return "no payload";
        if (!t.IsGenericType) return t.Name;
        return $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Describe))}>";
    }
}
