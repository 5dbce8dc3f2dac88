using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Framework.Timing;

/// <summary>One-shot actions after a delay in game time, run as a routine of a host so they die with it.</summary>
public static class DelayedTask
{
    /// <summary>
    /// The persistent host used when the given one is absent or destroyed: the running game's scene-transition
    /// controller; without one, a host object of its own is made.
    /// </summary>
    private static Behaviour? FallbackHost => GameServices.Find<TransController>();

    public static void Schedule(float delay, Action? action, Behaviour? host)
    {
        if (!host.IsAlive())
        {
            var fallback = FallbackHost;
            host = fallback.IsAlive() ? fallback : DelayedTaskHost.Instance;
        }
        host.StartRoutine(Run(delay, action));
    }

    private static IEnumerator Run(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }
}
