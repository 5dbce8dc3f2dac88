using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Singletons;

/// <summary>
/// A component whose live instance is reachable statically: the one of its class that woke last. Cleared when
/// that instance is destroyed, so a scene's singleton is never reached after its scene is gone.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    private static T? _instance;

    static MonoSingleton() => GameStatics.Register(() => _instance = null);

    public static T? Instance => _instance;

    /// <summary>Deriving classes that add work on waking call this first.</summary>
    protected override void Awake() => _instance = (T)this;

    protected override void OnDestroy()
    {
        // An older copy going away must not clear the newer one.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
