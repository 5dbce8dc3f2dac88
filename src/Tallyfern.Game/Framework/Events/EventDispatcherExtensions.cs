/*
 * Lets a sender give a plain string name and one to five loose values without naming an event
 * class. The number of values picks the overload, and for a single value its compile-time type
 * decides between AppEvent, AppArrayEvent and AppListEvent.
 */
namespace Tallyfern.Game.Framework.Events;

/// <summary>Builds the event object from the values and dispatches it; the value types fix the payload class.</summary>
public static class EventDispatcherExtensions
{
    public static void DispatchEventWith<A>(this EventDispatcher dispatcher, string name, A a) =>
        dispatcher.DispatchEvent(new AppEvent<A>(name, a));

    /// <summary>
    /// An int[] also fits the single-value overload, but C# prefers this more specific one, giving
    /// AppArrayEvent&lt;int&gt; rather than AppEvent&lt;int[]&gt;.
    /// </summary>
    public static void DispatchEventWith<A>(this EventDispatcher dispatcher, string name, A[] array) =>
        dispatcher.DispatchEvent(new AppArrayEvent<A>(name, array));

    /// <summary>
    /// A variable typed IReadOnlyList&lt;int&gt; misses this overload and becomes
    /// AppEvent&lt;IReadOnlyList&lt;int&gt;&gt;.
    /// </summary>
    public static void DispatchEventWith<A>(this EventDispatcher dispatcher, string name, List<A> list) =>
        dispatcher.DispatchEvent(new AppListEvent<A>(name, list));

    public static void DispatchEventWith<A, B>(this EventDispatcher dispatcher, string name, A a, B b) =>
        dispatcher.DispatchEvent(new AppEvent<A, B>(name, a, b));

    public static void DispatchEventWith<A, B, C>(this EventDispatcher dispatcher, string name, A a, B b, C c) =>
        dispatcher.DispatchEvent(new AppEvent<A, B, C>(name, a, b, c));

    public static void DispatchEventWith<A, B, C, D>(this EventDispatcher dispatcher, string name, A a, B b, C c, D d) =>
        dispatcher.DispatchEvent(new AppEvent<A, B, C, D>(name, a, b, c, d));

    public static void DispatchEventWith<A, B, C, D, E>(this EventDispatcher dispatcher, string name, A a, B b, C c, D d, E e) =>
        dispatcher.DispatchEvent(new AppEvent<A, B, C, D, E>(name, a, b, c, d, e));
}
