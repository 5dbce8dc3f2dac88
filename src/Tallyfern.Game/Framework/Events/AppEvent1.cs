/*
 * Pairs an event name with one typed value, fixed at construction.
 */
namespace Tallyfern.Game.Framework.Events;

public class AppEvent<A> : AppEventBase
{
    public AppEvent(string type, A data) : base(type) => this.data = data;

    public A data { get; }
}
