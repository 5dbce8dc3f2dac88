namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// One listener added to a dispatcher; disposing it removes that listener (once: a second dispose does nothing).
/// A component keeps the subscription, or an <see cref="EventSubscriptions"/> group, instead of repeating its
/// listeners in a removing block.
/// </summary>
public sealed class EventSubscription : IDisposable
{
    /// <summary>What adding under an empty name returns: nothing was added, so nothing is removed.</summary>
    internal static readonly EventSubscription None = new(null, null, null);

    private EventDispatcher? _dispatcher;
    private readonly EventKeyBase? _key;
    private Delegate? _listener;

    internal EventSubscription(EventDispatcher? dispatcher, EventKeyBase? key, Delegate? listener)
    {
        _dispatcher = dispatcher;
        _key = key;
        _listener = listener;
    }

    public void Dispose()
    {
        var dispatcher = _dispatcher;
        var listener = _listener;
        _dispatcher = null;
        _listener = null;
        if (dispatcher is not null && _key is not null && listener is not null) dispatcher.Remove(_key, listener);
    }
}
