/*
 * Holds the tension and friction a spring runs on, converting them from origami values or from
 * bounciness and speed.
 */
namespace Tallyfern.Game.Framework.Springs;

public sealed class SpringConfig
{
    /// <summary>
    /// One shared instance with writable fields: changing it changes the config for every holder,
    /// including the registry's default entry.
    /// </summary>
    public static readonly SpringConfig DEFAULT = FromOrigamiTensionAndFriction(40f, 7f);

    public float tension;
    public float friction;

    public SpringConfig(float tension, float friction)
    {
        this.tension = tension;
        this.friction = friction;
    }

    public static SpringConfig FromOrigamiTensionAndFriction(float origamiTension, float origamiFriction) =>
        new(OrigamiSpringConversion.GetTensionFromOrigamiValue(origamiTension),
            OrigamiSpringConversion.GetFrictionFromOrigamiValue(origamiFriction));

    /// <summary>
    /// Converts in two stages: bounciness and speed give origami values, which then take the usual
    /// origami conversion. The converter takes speed first.
    /// </summary>
    public static SpringConfig FromBouncinessAndSpeed(float bounciness, float speed)
    {
        var conversion = new BouncySpringConversion(speed, bounciness);
        return FromOrigamiTensionAndFriction(conversion.GetBouncyTension(), conversion.GetBouncyFriction());
    }
}
