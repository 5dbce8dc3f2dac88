using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// The order things are drawn and hit in: canvases and world renderers sorted by sorting layer, then order,
/// then hierarchy; within a canvas, its graphics in hierarchy order. The order is rebuilt only when the
/// hierarchy or a sorting value changes; activation is checked as the frame draws.
/// </summary>
public sealed class RenderOrder
{
    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new();
    private readonly List<Group> _groups = new();
    private bool _dirty = true;
    private int _pass;

    internal RenderOrder(Runtime runtime) => _runtime = runtime;

    /// <summary>How many times the order was rebuilt (for tests and benchmarks).</summary>
    public int Rebuilds { get; private set; }

    public void MarkOrderDirty() => _dirty = true;

    /// <summary>Builds the frame's draw list.</summary>
    public void Draw(DrawList list)
    {
        EnsureOrder();
        var w2s = Screen.WorldToScreenMatrix;
        int pass = ++_pass;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Renderable.IsActiveAndEnabled || ((EngineObject)e.Renderable).IsDestroyed) continue;
            if (e.Culling is { } culling && culling.IsOffCanvas(pass, w2s)) continue;
            var ctx = ContextFor(e, w2s);
            if (ctx.Alpha <= 0f || (ctx.Clipped && ctx.Clip.IsEmpty)) continue;
            try { e.Renderable.Draw(list, ctx); }
            catch (Exception ex) { Log.Error($"Drawing '{e.Renderable.GameObject.Name}' failed: {ex.Message}"); }
        }
    }

    /// <summary>The topmost UI object under a screen point that takes the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        EnsureOrder();
        var w2s = Screen.WorldToScreenMatrix;
        int pass = ++_pass;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Renderable is not IRaycastTarget { RaycastTarget: true } target) continue;
            if (!e.Renderable.IsActiveAndEnabled || ((EngineObject)e.Renderable).IsDestroyed) continue;
            if (e.Culling is { } culling && culling.IsOffCanvas(pass, w2s)) continue;
            if (e.Group is { } g && !g.EffectiveBlocksRaycasts) continue;
            var ctx = ContextFor(e, w2s);
            if (ctx.Clipped && !ctx.Clip.Contains(screen)) continue;
            if (target.HitTest(screen, ctx)) return e.Renderable.GameObject;
        }
        return null;
    }

    private static DrawContext ContextFor(in Entry e, Matrix3x2 w2s)
    {
        float alpha = e.Group?.EffectiveAlpha ?? 1f;
        if (e.Mask is { IsActiveAndEnabled: true } mask) return new DrawContext(w2s, alpha, true, mask.ScreenClip(w2s));
        return new DrawContext(w2s, alpha, false, default);
    }

    private void EnsureOrder()
    {
        if (!_dirty) return;
        _dirty = false;
        Rebuilds++;
        _groups.Clear();
        _entries.Clear();
        int seq = 0;
        foreach (var root in _runtime.Scenes.ActiveScene.RootObjects) CollectGroups(root.Transform, false, ref seq);
        foreach (var root in _runtime.Scenes.Persistent.RootObjects) CollectGroups(root.Transform, false, ref seq);
        _groups.Sort(static (a, b) =>
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var g in _groups)
        {
            if (g.Canvas is { } canvas)
            {
                // A lifted canvas still fades with the groups above it.
                var inherited = canvas.Transform.Parent?.GameObject.GetComponentInParent<CanvasGroup>();
                CollectCanvas(canvas.Transform, canvas, inherited, null, canvas.Transform.Parent?.GameObject.GetComponentInParent<OffCanvasCulling>(), isRoot: true);
            }
            else _entries.Add(new Entry(g.World!, null, null, null));
        }
    }

    private void CollectGroups(Transform t, bool underCanvas, ref int seq)
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null && (!underCanvas || canvas.OverrideSorting))
        {
            _groups.Add(new Group(SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, seq++, canvas, null));
            underCanvas = true;
        }
        else if (canvas is not null) underCanvas = true;
        if (!underCanvas)
        {
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IWorldRenderable w)
                    _groups.Add(new Group(SortingLayers.IndexOf(w.SortingLayerName), w.SortingOrder, seq++, null, w));
        }
        for (int i = 0; i < t.ChildCount; i++) CollectGroups(t.GetChild(i), underCanvas, ref seq);
    }

    private void CollectCanvas(Transform t, Canvas owner, CanvasGroup? group, RectMask2D? mask, OffCanvasCulling? culling, bool isRoot)
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        if (!isRoot && go.GetComponent<Canvas>() is { OverrideSorting: true }) return; // drawn as its own group
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup cg)
            {
                cg.ParentGroup = group;
                group = cg;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is OffCanvasCulling c)
            {
                c.Parent = culling;
                culling = c;
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IRenderable r and not IWorldRenderable) _entries.Add(new Entry(r, group, mask, culling));
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask2D m)
            {
                m.ParentMask = mask;
                mask = m;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) CollectCanvas(t.GetChild(i), owner, group, mask, culling, isRoot: false);
    }

    private readonly record struct Group(int Layer, int Order, int Sequence, Canvas? Canvas, IWorldRenderable? World);

    private readonly record struct Entry(IRenderable Renderable, CanvasGroup? Group, RectMask2D? Mask, OffCanvasCulling? Culling);
}
