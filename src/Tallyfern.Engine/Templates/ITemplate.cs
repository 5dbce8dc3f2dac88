namespace Tallyfern.Engine;

/// <summary>
/// Builds a fresh object tree: what the rules call a prefab or a dialog template. A template reads like a
/// layout: the tree top-down with its components.
/// </summary>
public interface ITemplate
{
    GameObject Build();
}
