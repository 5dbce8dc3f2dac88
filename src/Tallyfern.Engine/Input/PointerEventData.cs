using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>What a UI handler learns of the pointer: where it is, where it went down, and what it pressed or drags.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that received the down event (the press handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The graphic hit by the last raycast.</summary>
    public GameObject? RaycastTarget { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    /// <summary>A handler may mark the event used so no one else acts on it.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    /// <summary>The position in world units.</summary>
    public Vector2 WorldPosition => Screen.ScreenToWorld(Position);
}
