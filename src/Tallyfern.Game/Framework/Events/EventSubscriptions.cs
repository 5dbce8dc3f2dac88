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
/// and leaves the group empty, ready to be filled again.
/// </summary>
public sealed class EventSubscriptions : IDisposable
{
    private readonly EventDispatcher _dispatcher;
    private readonly List<EventSubscription> _subscriptions = new();

    public EventSubscriptions(EventDispatcher dispatcher) =>
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));

    public int Count => _subscriptions.Count;

    public EventSubscriptions On(EventKey key, Action listener) => Add(_dispatcher.AddEventListener(key, listener));

    public EventSubscriptions On<T>(EventKey<T> key, Action<T> listener) => Add(_dispatcher.AddEventListener(key, listener));

    /// <summary>A listener that only needs to know the event happened, not what it carries.</summary>
    public EventSubscriptions On<T>(EventKey<T> key, Action listener) => Add(_dispatcher.AddEventListener(key, listener));

    public EventSubscriptions Add(EventSubscription subscription)
    {
        _subscriptions.Add(subscription ?? throw new ArgumentNullException(nameof(subscription)));
        return this;
    }

    public void Dispose()
    {
        for (int i = _subscriptions.Count - 1; i >= 0; i--) _subscriptions[i].Dispose();
        _subscriptions.Clear();
    }
}
