using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Scales its object uniformly by a curve of time while running.</summary>
public class ScaleAnimate2D : Behaviour
{
    public Transform? targetTransform;
    public AnimationCurve? animationCurve;
    public float scale = 1f;
    public float startTime;

    protected bool isRunning;
    protected float time;

    public bool IsRunning => isRunning;

    public void Run()
    {
        if (isRunning) return;
        isRunning = true;
        time = startTime;
    }

    public void Stop() => isRunning = false;

    protected override void Awake() => targetTransform ??= Transform;

    protected override void Update()
    {
        if (!isRunning || animationCurve is null) return;
        time += Time.DeltaTime;
        float s = scale * animationCurve.Evaluate(time);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
