using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Singletons;

/// <summary>A component made on demand on its own object, kept across scene changes, one per runtime.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    /// <summary>The runtime's instance, or null before the first <see cref="Prepare"/>.</summary>
    protected static T? Existing => GameServices.Find<T>();

    /// <summary>Makes the instance unless a live one exists.</summary>
    protected static void Prepare()
    {
        if (Existing.IsAlive()) return;
        var host = new GameObject(typeof(T).Name);
        var made = host.AddComponent<T>();
        host.Runtime.SetService(made);
        GameObject.DontDestroyOnLoad(host);
    }

    protected override void OnDestroy() => GameObject.Runtime.RemoveService((T)this);
}
