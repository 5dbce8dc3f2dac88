namespace Tallyfern.Game.Framework.Springs;

/// <summary>
/// Between designer-friendly origami values and the solver's tension and friction. Zero stays zero both ways, so a
/// spring switched off in a design tool is switched off here too.
/// </summary>
public static class OrigamiSpringConversion
{
    public static float GetTensionFromOrigamiValue(float origamiValue) =>
        origamiValue == 0f ? 0f : (origamiValue - 30f) * 3.62f + 194f;

    public static float GetOrigamiValueFromTension(float tension) =>
        tension == 0f ? 0f : (tension - 194f) / 3.62f + 30f;

    public static float GetFrictionFromOrigamiValue(float origamiValue) =>
        origamiValue == 0f ? 0f : (origamiValue - 8f) * 3f + 25f;

    public static float GetOrigamiValueFromFriction(float friction) =>
        friction == 0f ? 0f : (friction - 25f) / 3f + 8f;
}
