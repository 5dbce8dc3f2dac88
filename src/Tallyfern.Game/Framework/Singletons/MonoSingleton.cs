using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Singletons;

/// <summary>
/// A component whose live instance is reachable statically: the one of its class that woke last, registered with
/// its runtime. It leaves the runtime when destroyed, so a scene's singleton is never reached after its scene is
/// gone, and a new runtime has none until one wakes.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    public static T? Instance => GameServices.Find<T>();

    /// <summary>Deriving classes that add work on waking call this first.</summary>
    protected override void Awake() => GameObject.Runtime.SetService((T)this);

    // An older copy going away must not clear the newer one.
    protected override void OnDestroy() => GameObject.Runtime.RemoveService((T)this);
}
