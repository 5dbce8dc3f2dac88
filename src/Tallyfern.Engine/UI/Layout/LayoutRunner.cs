namespace Tallyfern.Engine;

/// <summary>
/// Runs the layout controllers that were marked dirty this frame, after the late updates and before drawing: parents
/// before children, fitters before the group on the same object. A layout that resizes something another layout reads
/// marks that one in turn; a few passes settle it. Nothing runs in a frame where nothing changed.
/// </summary>
public sealed class LayoutRunner : ILateFrameSystem
{
    private const int MaxPasses = 8;
    private readonly HashSet<LayoutController> _dirty = new();
    private readonly List<LayoutController> _work = new();
    private readonly Comparison<LayoutController> _byDepth = static (a, b) =>
    {
        int c = Depth(a).CompareTo(Depth(b));
        return c != 0 ? c : a.Phase.CompareTo(b.Phase);
    };

    public int Order => 0;

    /// <summary>How many layouts ran (for tests and benchmarks).</summary>
    public int LayoutsRun { get; private set; }

    public static LayoutRunner For(Runtime runtime)
    {
        var runner = runtime.GetService<LayoutRunner>();
        if (runner is not null) return runner;
        runner = new LayoutRunner();
        runtime.SetService(runner);
        runtime.AddLateSystem(runner);
        return runner;
    }

    internal static void MarkDirty(LayoutController c)
    {
        c.ForcedDirty = true;
        For(c.GameObject.Runtime)._dirty.Add(c);
    }

    /// <summary>A rectangle moved or resized: its layout runs only if the size it laid out for has changed.</summary>
    internal static void MarkMaybeDirty(LayoutController c) => For(c.GameObject.Runtime)._dirty.Add(c);

    /// <summary>
    /// An element's wanted size changed (text, a layout element, activation): the layout controllers on it and on its
    /// parent run again. Free when no layout exists.
    /// </summary>
    public static void MarkParentsDirty(RectTransform rt)
    {
        if (!Runtime.HasCurrent || Runtime.Current.GetService<LayoutRunner>() is null) return;
        MarkOn(rt.GameObject);
        if (rt.Parent is { } p) MarkOn(p.GameObject);
    }

    /// <summary>Marks the controllers that read a controller's wanted size: earlier phases on its object, and its parent's.</summary>
    internal static void MarkReaders(LayoutController c)
    {
        var comps = c.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutController { IsActiveAndEnabled: true } other && other.Phase < c.Phase) other.MarkDirty();
        if (c.Transform.Parent is { } p) MarkOn(p.GameObject);
    }

    private static void MarkOn(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutController { IsActiveAndEnabled: true } c) c.MarkDirty();
    }

    public void LateTick(Clock clock)
    {
        for (int pass = 0; pass < MaxPasses && _dirty.Count > 0; pass++)
        {
            _work.Clear();
            foreach (var c in _dirty) _work.Add(c);
            _dirty.Clear();
            if (_work.Count > 1) _work.Sort(_byDepth);
            for (int i = 0; i < _work.Count; i++)
            {
                var c = _work[i];
                if (!c.IsActiveAndEnabled || !c.NeedsLayout()) continue;
                c.Apply();
                LayoutsRun++;
            }
        }
        // Whatever still asks after the last pass waits for the next frame rather than spinning this one.
        _work.Clear();
    }

    private static int Depth(LayoutController c)
    {
        int d = 0;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent) d++;
        return d;
    }
}
