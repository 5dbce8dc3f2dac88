using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>What a tutorial dialog shows: the guide whose elements it lifts, the object it is about and the tip.</summary>
public sealed class GuideTutorialContext : DialogContextBase
{
    public GuideTutorialContext(IGuideAttachable? guide, GameObject? target, string? tip, bool mustClick, float waitTime)
    {
        Object = guide;
        TargetObject = target;
        Tip = tip ?? "";
        IsMustClick = mustClick;
        WaitTime = waitTime;
        if (target.IsAlive() && target!.RectTransform is { } rect) TargetObjectArea = WorldArea(rect);
    }

    public IGuideAttachable? Object { get; }

    public GameObject? TargetObject { get; }

    public string Tip { get; set; }

    /// <summary>The target's own button continues too, and the lifted elements sort above the tip.</summary>
    public bool IsMustClick { get; set; }

    public float WaitTime { get; set; }

    /// <summary>Runs after a continue press has closed the dialog.</summary>
    public Action? Callback { get; set; }

    /// <summary>Runs whenever the dialog goes, however it was closed.</summary>
    public Action? OnDisposeAction { get; set; }

    public bool IsDoMaskAnim { get; set; } = true;

    public bool HideDialogImmediately { get; set; }

    /// <summary>The area the tip is placed against, in world units; none when the step is about no object.</summary>
    public Rect? TargetObjectArea { get; set; }

    /// <summary>Extra distance, in world units, between the tip and the area (or a lift of the tip without one).</summary>
    public float TipViewOffset { get; set; }

    /// <summary>Darken the screen during the wait as well, not only when the tip opens.</summary>
    public bool IsWaitTime { get; set; }

    /// <summary>The rectangle an element covers, in world units.</summary>
    public static Rect WorldArea(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X)),
            MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X)),
            MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y)));
        return Rect.FromMinMax(min, max);
    }
}
