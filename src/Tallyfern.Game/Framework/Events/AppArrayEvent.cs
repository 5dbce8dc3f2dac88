namespace Tallyfern.Game.Framework.Events;

/// <summary>An event carrying an array; the array is shared with the sender, not copied.</summary>
public class AppArrayEvent<A> : AppEventBase
{
    public AppArrayEvent(string type, A[] data) : base(type) => this.data = data;

    public A[] data { get; }
}
