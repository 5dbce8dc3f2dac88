using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Position, rotation and scale of an object and its place in the hierarchy. Drawing is 2D: rotation about z
/// turns the object, rotation about x or y foreshortens it (a card flip), and z orders nothing.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _dirty = true;

    public Transform? Parent => _parent;

    /// <summary>Raised on a transform when a child is added, removed, reordered or switched on or off (layout listens).</summary>
    internal event Action? ChildrenChanged;

    internal void RaiseChildrenChanged() => ChildrenChanged?.Invoke();

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation in degrees about x, y and z.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            if (_localEuler == value) return;
            _localEuler = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position; z is carried along unchanged by parents.</summary>
    public Vector3 Position
    {
        get
        {
            var m = LocalToWorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            var local = _parent is null ? new Vector2(value.X, value.Y) : _parent.InverseTransformPoint2(new Vector2(value.X, value.Y));
            var z = value.Z - (_parent?.WorldZ ?? 0f);
            SetLocalFromParentSpace(new Vector3(local, z));
        }
    }

    private float WorldZ => _localPosition.Z + (_parent?.WorldZ ?? 0f);

    /// <summary>World rotation in degrees (x and y summed like z, which is exact for the 2D turns the game makes).</summary>
    public Vector3 EulerAngles
    {
        get => _localEuler + (_parent?.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (_parent?.EulerAngles ?? Vector3.Zero);
    }

    public Vector3 LossyScale
    {
        get => _parent is null ? _localScale : _localScale * _parent.LossyScale;
    }

    /// <summary>Maps local points (x, y) to world points.</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            EnsureFresh();
            return _world;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorldMatrix);
        return new Vector3(p, local.Z + WorldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = InverseTransformPoint2(new Vector2(world.X, world.Y));
        return new Vector3(p, world.Z - WorldZ);
    }

    public Vector2 InverseTransformPoint2(Vector2 world)
    {
        return Matrix3x2.Invert(LocalToWorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;
    }

    /// <summary>Maps a direction, ignoring translation.</summary>
    public Vector3 TransformVector(Vector3 v)
    {
        var p = Vector2.TransformNormal(new Vector2(v.X, v.Y), LocalToWorldMatrix);
        return new Vector3(p, v.Z);
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the object keeps its place on screen.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("Cannot parent an object to its own descendant.");
        Vector3 worldPos = Position, worldEuler = EulerAngles, worldScale = LossyScale;
        var owner = GameObject;
        var oldParent = _parent;
        if (_parent is null) owner.Scene.RemoveRoot(owner);
        else _parent._children.Remove(this);
        _parent = parent;
        if (parent is null) owner.Scene.AddRoot(owner);
        else
        {
            parent._children.Add(this);
            // The whole subtree joins the parent's scene: a descendant let go later must become a root of the scene
            // it lives in now, not of one that may already be unloaded.
            if (owner.Scene != parent.GameObject.Scene) SetScene(this, parent.GameObject.Scene);
        }
        OnParentChanged();
        if (worldPositionStays)
        {
            Position = worldPos;
            EulerAngles = worldEuler;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        owner.RefreshActiveInHierarchy();
        owner.Runtime.Rendering.MarkOrderDirty();
        oldParent?.RaiseChildrenChanged();
        parent?.RaiseChildrenChanged();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Called after the parent changes, before the world position is restored.</summary>
    protected virtual void OnParentChanged() { }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        for (int i = 0; i < t._children.Count; i++) SetScene(t._children[i], scene);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene.SetRootIndex(GameObject, index);
        }
        else
        {
            var list = _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
            _parent.RaiseChildrenChanged();
        }
        GameObject.Runtime.Rendering.MarkOrderDirty();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachForDestroy()
    {
        if (_parent is not null)
        {
            var parent = _parent;
            _parent._children.Remove(this);
            _parent = null;
            parent.RaiseChildrenChanged();
        }
    }

    /// <summary>Sets the local position from a point expressed in the parent's space.</summary>
    protected virtual void SetLocalFromParentSpace(Vector3 local) => LocalPosition = local;

    /// <summary>Where the object's origin sits in the parent's space; UI transforms derive it from anchors.</summary>
    protected virtual Vector2 LocalTranslation => new(_localPosition.X, _localPosition.Y);

    /// <summary>Marks this transform and its descendants for recomputing.</summary>
    protected internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        OnMarkedDirty();
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    protected virtual void OnMarkedDirty() { }

    /// <summary>Brings cached values up to date; called before any derived value is read.</summary>
    protected void EnsureFresh()
    {
        if (_dirty) Recompute();
    }

    /// <summary>Recomputes values the world matrix depends on (a UI transform's rectangle).</summary>
    protected virtual void BeforeRecompute() { }

    private void Recompute()
    {
        BeforeRecompute();
        float rx = _localEuler.X * (MathF.PI / 180f), ry = _localEuler.Y * (MathF.PI / 180f), rz = _localEuler.Z * (MathF.PI / 180f);
        var scale = Matrix3x2.CreateScale(_localScale.X * MathF.Cos(ry), _localScale.Y * MathF.Cos(rx));
        var local = scale * Matrix3x2.CreateRotation(rz) * Matrix3x2.CreateTranslation(LocalTranslation);
        _world = _parent is null ? local : local * _parent.LocalToWorldMatrix;
        _dirty = false;
    }
}
