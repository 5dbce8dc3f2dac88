using System.Numerics;

namespace Tallyfern.Game.Puzzle.Help;

/// <summary>
/// One flight of the help balloon across the screen: a Catmull-Rom path through four points, with a scale
/// pulse at the start and a random scale a few seconds in.
/// </summary>
public sealed record HelpBalloonFlight(Vector3 Start, Vector3 Left, Vector3 Right, Vector3 End, float FirstScale, float SecondScale)
{
    public const float Duration = 15f;
    public const int PathResolution = 10;
    public const float FirstScaleDuration = 3f;
    public const float SecondScaleAt = 3f;
    public const float SecondScaleDuration = 5f;

    /// <summary>
    /// From a rest position left of centre the balloon drifts to its mirror point across the vertical centre
    /// line, bowing up then down (or down then up) on the way.
    /// </summary>
    public static HelpBalloonFlight Plan(Vector3 rest, Random random)
    {
        var start = rest with { Y = rest.Y + Range(random, -0.3f, 0.3f) };
        var end = start with { X = MathF.Abs(start.X) };
        float third = MathF.Abs(start.X) / 3f;
        bool upFirst = random.NextSingle() < 0.5f;
        float up = start.Y + Range(random, 1f, 2f);
        float down = start.Y - Range(random, 1f, 2f);
        var left = new Vector3(start.X + Range(random, third, 2f * third), upFirst ? up : down, start.Z);
        var right = new Vector3(end.X - Range(random, third, 2f * third), upFirst ? down : up, start.Z);
        float firstScale = random.NextSingle() < 0.5f ? 0.8f : 1.2f;
        float secondScale = Range(random, 0.8f, 1.2f);
        return new HelpBalloonFlight(start, left, right, end, firstScale, secondScale);
    }

    private static float Range(Random random, float min, float max) => min + random.NextSingle() * (max - min);
}
