/*
 * Wraps one to five values in the MultiValue type of that size, so the compiler infers the type
 * arguments that a direct constructor call would need spelled out.
 */
namespace Tallyfern.Game.Framework.Values;

/// <summary>Builds tuples with their value types inferred from the arguments.</summary>
public static class MultiValueFactory
{
    public static MultiValue<A> Create<A>(A a) => new(a);

    public static MultiValue<A, B> Create<A, B>(A a, B b) => new(a, b);

    public static MultiValue<A, B, C> Create<A, B, C>(A a, B b, C c) => new(a, b, c);

    public static MultiValue<A, B, C, D> Create<A, B, C, D>(A a, B b, C c, D d) => new(a, b, c, d);

    public static MultiValue<A, B, C, D, E> Create<A, B, C, D, E>(A a, B b, C c, D d, E e) => new(a, b, c, d, e);
}
