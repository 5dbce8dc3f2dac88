namespace Tallyfern.Game.Framework.Springs;

/// <summary>Told when a spring starts moving, moves, settles or gets a new end value.</summary>
public interface ISpringListener
{
    void OnSpringUpdate(Spring spring);

    void OnSpringAtRest(Spring spring);

    void OnSpringActivate(Spring spring);

    void OnSpringEndStateChange(Spring spring);
}
