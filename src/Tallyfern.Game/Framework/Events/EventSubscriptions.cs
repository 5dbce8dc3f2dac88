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
/// and leaves the group empty, ready to be filled again. The group keeps what it added itself (a key and a
/// listener each), so a listener costs no subscription object of its own.
/// </summary>
public sealed class EventSubscriptions : IDisposable
{
    private readonly EventDispatcher _dispatcher;
    private readonly List<Entry> _entries = new();
    private List<EventSubscription>? _others;

    public EventSubscriptions(EventDispatcher dispatcher) =>
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));

    public int Count => _entries.Count + (_others?.Count ?? 0);

    public EventSubscriptions On(EventKey key, Action listener) => Listen(key, listener);

    public EventSubscriptions On<T>(EventKey<T> key, Action<T> listener) => Listen(key, listener);

    /// <summary>A listener that only needs to know the event happened, not what it carries.</summary>
    public EventSubscriptions On<T>(EventKey<T> key, Action listener) => Listen(key, EventDispatcher.IgnoringPayload<T>(listener));

    public EventSubscriptions Add(EventSubscription subscription)
    {
        (_others ??= new List<EventSubscription>()).Add(subscription ?? throw new ArgumentNullException(nameof(subscription)));
        return this;
    }

    public void Dispose()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _dispatcher.Remove(_entries[i].Key, _entries[i].Listener);
        _entries.Clear();
        if (_others is null) return;
        for (int i = _others.Count - 1; i >= 0; i--) _others[i].Dispose();
        _others.Clear();
    }

    private EventSubscriptions Listen(EventKeyBase key, Delegate listener)
    {
        if (_dispatcher.Listen(key, listener)) _entries.Add(new Entry(key, listener));
        return this;
    }

    private readonly record struct Entry(EventKeyBase Key, Delegate Listener);
}
