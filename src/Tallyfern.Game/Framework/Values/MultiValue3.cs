namespace Tallyfern.Game.Framework.Values;

/// <summary>A read-only tuple of 3 values; reference values are shared, not copied.</summary>
public sealed class MultiValue<A, B, C>
{
    public MultiValue(A item1, B item2, C item3)
    {
        Item1 = item1;
        Item2 = item2;
        Item3 = item3;
    }

    public A Item1 { get; }

    public B Item2 { get; }

    public C Item3 { get; }

    /// <summary>The value at a 0-based position, boxed.</summary>
    public object? this[int index] => index switch
    {
        0 => Item1,
        1 => Item2,
        2 => Item3,
        _ => throw new IndexOutOfRangeException($"Index {index} is outside a tuple of 3."),
    };
}
