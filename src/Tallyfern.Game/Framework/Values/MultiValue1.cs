namespace Tallyfern.Game.Framework.Values;

/// <summary>A read-only tuple of one value.</summary>
public sealed class MultiValue<A>
{
    public MultiValue(A item1) => Item1 = item1;

    public A Item1 { get; }

    /// <summary>The value at a 0-based position, boxed.</summary>
    public object? this[int index] => index switch
    {
        0 => Item1,
        _ => throw new IndexOutOfRangeException($"Index {index} is outside a tuple of 1."),
    };
}
