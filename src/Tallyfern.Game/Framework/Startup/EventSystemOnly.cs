using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// The interface's one input switch, kept across scenes: while its object is on, touches reach the interface;
/// switched off (by <see cref="InputBlocker"/>), every touch is ignored.
/// </summary>
public sealed class EventSystemOnly : Behaviour
{
    /// <summary>The screen density the drag threshold is worked out for; the canvas has phone proportions.</summary>
    public const float ReferenceDpi = 400f;

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        GameObject.Runtime.Pointer.DragThreshold = MathF.Ceiling(ReferenceDpi / 20f);
        InputBlocker.Hide();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    // Its own run's input, never whichever run happens to be current.
    protected override void OnEnable() => GameObject.Runtime.Input.Blocked = false;

    protected override void OnDisable()
    {
        if (!GameObject.IsDestroyed) GameObject.Runtime.Input.Blocked = true;
    }

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
        GameObject.Runtime.Input.Blocked = false;
    }
}
