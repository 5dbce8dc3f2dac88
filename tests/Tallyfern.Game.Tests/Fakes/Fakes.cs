using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>Registers a fake over the running game's object of a seam, once per runtime.</summary>
public static class Fakes
{
    /// <summary>The current runtime's <typeparamref name="TFake"/> for <typeparamref name="TSeam"/>, registered now unless it already is.</summary>
    public static TFake Install<TSeam, TFake>() where TSeam : class where TFake : class, TSeam, new()
    {
        var runtime = Runtime.Current;
        if (runtime.GetService<TSeam>() is TFake existing) return existing;
        var fake = new TFake();
        runtime.SetService<TSeam>(fake);
        return fake;
    }
}
