namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>
/// Where the Lenovo board puts things, in canvas units from the board's centre (y up), shared by the scene and the
/// content tool that places the level file's pieces and answers: the target area above, the pieces below it, the
/// zone in which a fitting piece takes its final pose, and where the first level's two guide hands start (on the
/// first level's two fitting pieces).
/// </summary>
public static class LenovoBoardGeometry
{
    public const float TargetX = 0f;
    public const float TargetY = 140f;
    public const float TargetSize = 560f;

    public const float ZoneLeft = -300f;
    public const float ZoneRight = 300f;
    public const float ZoneBottom = -150f;
    public const float ZoneTop = 1000f;

    public const float PiecesLeft = -420f;
    public const float PiecesRight = 420f;
    public const float PiecesBottom = -850f;
    public const float PiecesTop = -350f;

    public const float GuideHand1X = -280f;
    public const float GuideHand1Y = -560f;
    public const float GuideHand2X = 280f;
    public const float GuideHand2Y = -560f;

    /// <summary>Whether a point (from the board's centre) lies where a fitting piece turns into its place.</summary>
    public static bool InZone(float x, float y) => x > ZoneLeft && x < ZoneRight && y >= ZoneBottom && y < ZoneTop;
}
