/*
 * Carries two values under one event name, packed by MultiValueFactory into Value.
 */
using Tallyfern.Game.Framework.Values;

namespace Tallyfern.Game.Framework.Events;

public class AppEvent<A, B> : AppEventBase
{
    public AppEvent(string type, A a, B b) : base(type) => Value = MultiValueFactory.Create(a, b);

    public MultiValue<A, B> Value { get; }
}
