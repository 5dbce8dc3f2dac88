namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// The listeners a component adds in one place and removes with one call:
/// <code>
/// _events = new EventSubscriptions(AppGlobals.EventDispatcher)
///     .On(AppEventNames.GAME_IS_READY, OnLevelReady)
///     .On(AppEventNames.SHOW_HINT, OnShowHint);
/// …
/// _events.Dispose();
/// </code>
/// A subscription on another dispatcher joins the group with <see cref="Add"/>. Disposing removes every listener
/// and leaves the group empty, ready to be filled again. The group keeps what it added itself, so a listener costs
/// no subscription object of its own.
/// </summary>
public sealed class EventSubscriptions : IDisposable
{
    private readonly EventDispatcher _dispatcher;
    private readonly List<Entry> _entries = new();

    public EventSubscriptions(EventDispatcher dispatcher) =>
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));

    public int Count => _entries.Count;

    public EventSubscriptions On(EventKey key, Action listener) => Listen(key.Name, typeof(NoPayload), listener);

    public EventSubscriptions On<T>(EventKey<T> key, Action<T> listener) => Listen(key.Name, typeof(T), listener);

    /// <summary>A listener that only needs to know the event happened, not what it carries.</summary>
    public EventSubscriptions On<T>(EventKey<T> key, Action listener) =>
        Listen(key.Name, typeof(T), EventDispatcher.IgnoringPayload<T>(listener));

    public EventSubscriptions Add(EventSubscription subscription)
    {
        _entries.Add(new Entry(null, "", typeof(NoPayload), null, subscription ?? throw new ArgumentNullException(nameof(subscription))));
        return this;
    }

    public void Dispose()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Other is { } other) other.Dispose();
            else e.Dispatcher!.Remove(e.Name, e.PayloadType, e.Listener!);
        }
        _entries.Clear();
    }

    private EventSubscriptions Listen(string name, Type payloadType, Delegate listener)
    {
        if (_dispatcher.Listen(name, payloadType, listener)) _entries.Add(new Entry(_dispatcher, name, payloadType, listener, null));
        return this;
    }

    private readonly record struct Entry(EventDispatcher? Dispatcher, string Name, Type PayloadType, Delegate? Listener, EventSubscription? Other);
}
