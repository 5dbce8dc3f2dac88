/*
 * Adds speed times frame time to one Euler angle per frame, between Run and Stop, on the set
 * target or else its own transform.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Turns its target about one local axis while running; stopping keeps the angle reached.</summary>
public class RotateAnimate : RunnableAnimation
{
    public Transform? targetTransform;
    public Axis axis = Axis.Z;
    public float speed = 45f;

    protected override void Awake() => targetTransform ??= Transform;

    protected override void Update()
    {
        if (!isRunning || !targetTransform.IsAlive()) return;
        float step = speed * Time.DeltaTime;
        var euler = targetTransform.LocalEulerAngles;
        switch (axis)
        {
            // The remainder keeps the angle's sign: 359 + 2 becomes 1, and −359 − 2 becomes −1.
            case Axis.X: euler.X = (euler.X + step) % 360f; break;
            case Axis.Y: euler.Y = (euler.Y + step) % 360f; break;
            // Takes Z and any value outside the enum.
            default: euler.Z = (euler.Z + step) % 360f; break;
        }
        targetTransform.LocalEulerAngles = euler;
    }
}
