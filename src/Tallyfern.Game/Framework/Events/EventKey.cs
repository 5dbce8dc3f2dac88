namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// An event raised without a payload, by the name its senders and listeners meet on. Keys are declared once, in
/// <see cref="AppEventNames"/>; the name stays exactly as the rest of the game spells it.
/// </summary>
public sealed class EventKey : EventKeyBase
{
    public EventKey(string name) : base(name) { }

    internal override Type PayloadType => typeof(NoPayload);
}
