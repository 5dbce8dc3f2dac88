/*
 * Carries four values under one event name, packed by MultiValueFactory into one get-only Value.
 */
using Tallyfern.Game.Framework.Values;

namespace Tallyfern.Game.Framework.Events;

public class AppEvent<A, B, C, D> : AppEventBase
{
    public AppEvent(string type, A a, B b, C c, D d) : base(type) => Value = MultiValueFactory.Create(a, b, c, d);

    public MultiValue<A, B, C, D> Value { get; }
}
