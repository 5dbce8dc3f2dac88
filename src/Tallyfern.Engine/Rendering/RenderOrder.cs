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
        var ahead = _runtime.PicturesAhead;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Renderable.IsActiveAndEnabled || ((EngineObject)e.Renderable).IsDestroyed) continue;
            bool culled = e.Culling is { } culling && culling.IsOffCanvas(pass, w2s);
            // A page (or a list on it) moving toward the canvas: its parked pictures decode before they come into sight.
            if (ahead.ParkedCount > 0 && e.Renderable is Graphic { Picture: { IsParked: true } parked } graphic)
                Reach(graphic, parked, culled, w2s);
            if (culled) continue;
            var ctx = ContextFor(e, w2s);
            if (ctx.Alpha <= 0f || (ctx.Clipped && ctx.Clip.IsEmpty)) continue;
            try { e.Renderable.Draw(list, ctx); }
            catch (Exception ex) { Log.Error($"Drawing '{e.Renderable.GameObject.Name}' failed: {ex.Message}"); }
        }
    }

    /// <summary>
    /// Marks on each picture a graphic draws anywhere but off the canvas (on it, or in a closed dialog, which may
    /// open at any moment) that this pass finds it drawn there; returns the pass. A picture drawn only under pages
    /// lying beside the canvas or further is not marked. Where a graphic off the canvas lies is noted, so that it counts as coming near only once it
    /// moves (see <see cref="Reach"/>).
    /// </summary>
    internal int MarkWherePicturesAreDrawn()
    {
        EnsureOrder();
        var w2s = Screen.WorldToScreenMatrix;
        int pass = ++_pass;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Renderable is not Graphic { Picture: { } picture } graphic || graphic.IsDestroyed) continue;
            if (e.Culling is { } culling && culling.IsOffCanvas(pass, w2s) && graphic.RectTransform is { } rt)
                graphic.ParkedBounds = ScreenBounds(rt, w2s);
            else picture.NearPass = pass;
        }
        return pass;
    }

    /// <summary>
    /// How far off the canvas, in canvas widths and heights, a graphic counts as within reach: a swipe brings half a
    /// page into sight well after the finger has started, time enough for its pictures to decode.
    /// </summary>
    internal const float ReachShare = 0.5f;

    private static Rect ScreenBounds(RectTransform rt, in Matrix3x2 w2s) => UiCoordinates.BoundsOf(rt.Rect, rt.LocalToWorldMatrix * w2s);

    private static bool WithinReach(in Rect r, float reach)
    {
        float dx = Screen.Width * reach, dy = Screen.Height * reach;
        return r.XMax > -dx && r.XMin < Screen.Width + dx && r.YMax > -dy && r.YMin < Screen.Height + dy;
    }

    /// <summary>
    /// A parked picture starts decoding once its graphic moves within reach (a page dragged or scrolled toward the
    /// canvas; one lying still beside it, as Home's neighbouring pages do at rest, is not coming into sight), or is
    /// on the canvas, where it is counted.
    /// </summary>
    private void Reach(Graphic graphic, Texture parked, bool culled, in Matrix3x2 w2s)
    {
        bool onCanvas = !culled;
        if (graphic.RectTransform is { } rt)
        {
            var bounds = ScreenBounds(rt, w2s);
            bool moved = bounds != graphic.ParkedBounds;
            graphic.ParkedBounds = bounds;
            if (!WithinReach(bounds, ReachShare)) return;
            onCanvas = onCanvas && WithinReach(bounds, 0f);
            if (!onCanvas && !moved) return;
        }
        _runtime.PicturesAhead.Reached(parked, _runtime, drawn: onCanvas);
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

    /// <summary>
    /// Asks for a picture to go up to the GPU with the next frame drawn, before anything draws it: a picture first
    /// shown at rest (the swipe hint's hand) then makes nothing as it appears. A host without a GPU never takes them.
    /// </summary>
    public void UploadAhead(Texture texture)
    {
        if (_uploadsAhead.Count < MostUploadsAhead && !_uploadsAhead.Contains(texture)) _uploadsAhead.Add(texture);
    }

    /// <summary>The pictures asked for ahead; the host's renderer uploads them and clears the list.</summary>
    public List<Texture> UploadsAhead => _uploadsAhead;

    private const int MostUploadsAhead = 16;
    private readonly List<Texture> _uploadsAhead = new(MostUploadsAhead);

    private void EnsureOrder()
    {
        if (!_dirty) return;
        _dirty = false;
        Rebuilds++;
        _groups.Clear();
        _entries.Clear();
        int seq = 0;
        // By index: the roots are a read-only list, whose enumerator would be boxed at every rebuild.
        var roots = _runtime.Scenes.ActiveScene.RootObjects;
        for (int i = 0; i < roots.Count; i++) CollectGroups(roots[i].Transform, false, ref seq);
        roots = _runtime.Scenes.Persistent.RootObjects;
        for (int i = 0; i < roots.Count; i++) CollectGroups(roots[i].Transform, false, ref seq);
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
