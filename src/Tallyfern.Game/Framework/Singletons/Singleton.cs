using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Singletons;

/// <summary>A component made on demand on its own object, kept across scene changes.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    protected static T? _instance;

    static Singleton() => GameStatics.Register(() => _instance = null);

    /// <summary>Makes the instance unless a live one exists.</summary>
    protected static void Prepare()
    {
        if (_instance.IsAlive()) return;
        var host = new GameObject(typeof(T).Name);
        _instance = host.AddComponent<T>();
        GameObject.DontDestroyOnLoad(host);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
