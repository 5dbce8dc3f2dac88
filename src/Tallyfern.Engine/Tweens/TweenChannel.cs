namespace Tallyfern.Engine;

/// <summary>A getter/setter pair and an interpolation for one tweened value of any type.</summary>
internal sealed class TweenChannel<T>(Func<T> getter, Action<T> setter, T end, Func<T, T, float, T> lerp) : ITweenChannel
{
    private T _start = default!;

    public void Capture() => _start = getter();

    public void Apply(float eased) => setter(lerp(_start, end, eased));
}
