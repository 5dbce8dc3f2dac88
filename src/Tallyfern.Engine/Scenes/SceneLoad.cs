namespace Tallyfern.Engine;

/// <summary>An asynchronous scene load; a routine can wait on it.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 while unloading the old scene, rising to 1 when the new one is built.</summary>
    public float Progress { get; internal set; }

    /// <summary>Raised once the new scene is built and active.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
