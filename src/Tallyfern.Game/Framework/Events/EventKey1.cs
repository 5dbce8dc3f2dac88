namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// An event whose listeners are handed a <typeparamref name="T"/>: senders, listeners and the dispatcher agree on
/// it at compile time. Several values travel as one record or named tuple; value types keep a dispatch free of
/// allocation.
/// </summary>
public sealed class EventKey<T> : EventKeyBase
{
    public EventKey(string name) : base(name) { }

    internal override Type PayloadType => typeof(T);
}
