/*
 * Ties a component to its owning object and forwards name, transform and lookups to it. GameObject
 * calls Attach before listing the component; until then the forwarded members throw, so a
 * constructor must not use them. The link is set once and stays set after destruction.
 */
namespace Tallyfern.Engine;

/// <summary>A part of a scene object. Behaviours add lifecycle hooks; transforms and renderers are components too.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>
    /// The name belongs to the object, so setting it here renames the object.
    /// </summary>
    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    internal bool Awoken { get; set; }

    internal virtual void Attach(GameObject owner)
    {
        // Throws before the new owner lists the component, so one instance cannot sit in two
        // objects.
        if (_gameObject is not null) throw new InvalidOperationException("Component is already attached.");
        _gameObject = owner;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
}
