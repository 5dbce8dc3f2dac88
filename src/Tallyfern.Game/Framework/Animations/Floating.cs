using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Floats its object up and down from where it started, by a curve of time, on the fixed step.</summary>
public class Floating : RunnableAnimation
{
    public AnimationCurve? animationCurve;
    public float scale = 1f;
    public float startTime;

    protected float time;
    protected Vector3 originPosition;

    protected override void OnRun() => time = startTime;

    protected override void Start()
    {
        originPosition = Transform.Position;
        time = startTime;
    }

    protected override void FixedUpdate()
    {
        if (!isRunning || animationCurve is null) return;
        time += Time.FixedDeltaTime;
        Transform.Position = originPosition + new Vector3(0f, scale * animationCurve.Evaluate(time), 0f);
    }
}
