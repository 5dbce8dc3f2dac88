namespace Tallyfern.Game.Framework.Events;

/// <summary>The payload type the dispatcher records for the listeners of an <see cref="EventKey"/>.</summary>
internal sealed class NoPayload
{
    private NoPayload() { }
}
