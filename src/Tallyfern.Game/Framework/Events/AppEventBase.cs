namespace Tallyfern.Game.Framework.Events;

/// <summary>Base of every event object; the dispatcher routes it by <see cref="type"/>.</summary>
public class AppEventBase
{
    public AppEventBase(string type) => this.type = type;

    /// <summary>The event name it is dispatched under.</summary>
    public string type { get; }
}
