/*
 * Carries three values under one event name, packed by MultiValueFactory into one Value.
 */
using Tallyfern.Game.Framework.Values;

namespace Tallyfern.Game.Framework.Events;

public class AppEvent<A, B, C> : AppEventBase
{
    public AppEvent(string type, A a, B b, C c) : base(type) => Value = MultiValueFactory.Create(a, b, c);

    public MultiValue<A, B, C> Value { get; }
}
