namespace Tallyfern.Engine;

/// <summary>A value tweened through a getter and a setter, for values that are not a built-in property.</summary>
internal interface ITweenChannel
{
    /// <summary>Reads the start value.</summary>
    void Capture();

    /// <summary>Writes the value at an eased progress (0 at the start value, 1 at the end value).</summary>
    void Apply(float eased);
}
