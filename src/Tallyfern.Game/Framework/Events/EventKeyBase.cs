namespace Tallyfern.Game.Framework.Events;

/// <summary>What every event key carries: the name senders and listeners meet on, and the payload type it fixes.</summary>
public abstract class EventKeyBase
{
    private protected EventKeyBase(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    /// <summary>The payload type the key's listeners take; <see cref="NoPayload"/> for an event without one.</summary>
    internal abstract Type PayloadType { get; }

    public override string ToString() => Name;
}
