using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// A dialog template kept in memory under the name its object carries, so the dialog stack can serve it without
/// looking in the "Dialogs/" folder (<see cref="Startup.CacheManager"/>).
/// </summary>
public sealed class DialogTemplate
{
    private readonly TemplateRegistry _template = new();

    public DialogTemplate(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _template.Register(name, build);
    }

    /// <summary>The name of the dialog's object, which is also the name it is shown by.</summary>
    public string Name { get; }

    /// <summary>Builds a new dialog tree under the parent, woken as one.</summary>
    public GameObject? Instantiate(Transform? parent) => _template.Instantiate(Name, parent);
}
