namespace Tallyfern.Game.Framework.Springs;

/// <summary>Turns a bounciness and a speed into origami tension and friction.</summary>
public sealed class BouncySpringConversion
{
    private readonly float _speed;
    private readonly float _bounciness;
    private readonly float _bouncyTension;
    private readonly float _bouncyFriction;

    public BouncySpringConversion(float speed, float bounciness)
    {
        _speed = speed;
        _bounciness = bounciness;
        _bouncyTension = speed / 1.7f / 20f * 199.5f + 0.5f;
        float n = bounciness / 1.7f / 20f * 0.8f;
        float k = 2f * n - n * n;
        _bouncyFriction = k * 0.01f + (1f - k) * NoBounceFriction(_bouncyTension);
    }

    public float GetSpeed() => _speed;

    public float GetBounciness() => _bounciness;

    public float GetBouncyTension() => _bouncyTension;

    public float GetBouncyFriction() => _bouncyFriction;

    /// <summary>The friction that just stops a spring of this tension from overshooting, fitted piecewise.</summary>
    private static float NoBounceFriction(float t)
    {
        if (t <= 18f) return 0.0007f * t * t * t - 0.031f * t * t + 0.64f * t + 1.28f;
        if (t <= 44f) return 0.000044f * t * t * t - 0.006f * t * t + 0.36f * t + 2f;
        return 0.00000045f * t * t * t - 0.000332f * t * t + 0.1078f * t + 5.84f;
    }
}
