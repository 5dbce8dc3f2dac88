namespace Tallyfern.Engine;

/// <summary>Templates by resource path ("Dialogs/SettingsDialog"); instantiating one builds and wakes a new tree.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> build) => _builders[path] = build;

    public void Register(string path, ITemplate template) => _builders[path] = template.Build;

    public bool Exists(string path) => _builders.ContainsKey(path);

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Builds the template under a parent (keeping its local layout); null and a log line when unknown.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            Log.Error($"No template '{path}'.");
            return null;
        }
        var runtime = Runtime.Current;
        GameObject obj;
        using (runtime.Lifecycle.BeginBuild())
        {
            obj = build();
            if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        }
        return obj;
    }
}
