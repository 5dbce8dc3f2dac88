using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Spins its object about its forward axis for as long as it exists (negative speeds turn clockwise).</summary>
public class Rotate : Behaviour
{
    public Transform? myTransform;
    public float speed = -75f;

    protected override void Awake() => myTransform ??= Transform;

    protected override void Update()
    {
        if (!myTransform.IsAlive()) return;
        var euler = myTransform.LocalEulerAngles;
        // Kept within a turn, so hours of spinning lose no precision.
        euler.Z = (euler.Z + speed * Time.DeltaTime) % 360f;
        myTransform.LocalEulerAngles = euler;
    }
}
