namespace Tallyfern.Game.Framework.Events;

/// <summary>The listeners of one event name: a multicast delegate, all of one payload type.</summary>
internal sealed class ListenerList
{
    public ListenerList(Type payloadType) => PayloadType = payloadType;

    /// <summary>The payload type every handler takes; <see cref="NoPayload"/> for an event without one.</summary>
    public Type PayloadType { get; set; }

    /// <summary>Null once every listener is removed; the name then behaves as unregistered.</summary>
    public Delegate? Handlers { get; set; }
}
