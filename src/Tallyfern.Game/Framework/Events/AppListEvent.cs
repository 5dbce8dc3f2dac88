namespace Tallyfern.Game.Framework.Events;

/// <summary>An event carrying a list; the list is shared with the sender, not copied.</summary>
public class AppListEvent<A> : AppEventBase
{
    public AppListEvent(string type, List<A> data) : base(type) => this.data = data;

    public List<A> data { get; }
}
