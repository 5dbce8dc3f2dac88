using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Paths;

/// <summary>Hops its object along a smoothed path in its parent's space; draws no trail.</summary>
public class JumpLevelAnim : MapMove
{
    public JumpLevelAnim() => speed = 0.02f;

    protected override void StepAlongPath()
    {
        walker!.CalculatePath(elapsedTime, walked, OnWayPoint);
        CurveUtil.GetSmoothPoints(walked, 8, smoothed);
        if (smoothed.Count > 0) Transform.LocalPosition = smoothed[^1];
    }
}
