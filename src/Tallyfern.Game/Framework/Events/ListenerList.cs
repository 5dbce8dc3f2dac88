namespace Tallyfern.Game.Framework.Events;

/// <summary>The listeners of one event name: a multicast delegate of one payload class and its typed invoker.</summary>
internal sealed class ListenerList
{
    private ListenerList(Type payloadType, Action<Delegate, AppEventBase> invoke)
    {
        PayloadType = payloadType;
        Invoke = invoke;
    }

    public Type PayloadType { get; private set; }

    /// <summary>Null once every listener is removed; the name then behaves as unregistered.</summary>
    public Delegate? Handlers { get; set; }

    public Action<Delegate, AppEventBase> Invoke { get; private set; }

    public static ListenerList Of<T>(Action<T> listener) where T : AppEventBase =>
        new(typeof(T), Invoker<T>.Call) { Handlers = listener };

    public void Retype<T>() where T : AppEventBase
    {
        PayloadType = typeof(T);
        Invoke = Invoker<T>.Call;
    }

    private static class Invoker<T> where T : AppEventBase
    {
        // Cached per payload class so a dispatch allocates nothing.
        public static readonly Action<Delegate, AppEventBase> Call = static (d, e) => ((Action<T>)d)((T)e);
    }
}
