namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>The time limit of a picture game's round by its number, shorter as a game goes on; round 1 has none.</summary>
public static class PictureCountdown
{
    private static readonly (int FromRound, float Find, float Pic2Word, float Lenovo)[] Steps =
    [
        (150, 5f, 2.0f, 7.0f), (100, 5f, 2.3f, 7.3f), (80, 5f, 2.5f, 7.5f), (50, 5f, 2.7f, 7.7f), (30, 6f, 2.9f, 7.9f),
        (20, 7f, 3.2f, 8.2f), (15, 8f, 4.0f, 9.0f), (10, 10f, 4.8f, 9.8f), (5, 12f, 5.8f, 10.8f), (2, 14f, 6.5f, 11.5f),
    ];

    /// <summary>Seconds for the round in the game's column (0 Find word, 1 Pic2Word, 2 Lenovo); 0 for round 1.</summary>
    public static float Seconds(int roundLevel, int column)
    {
        foreach (var step in Steps)
            if (roundLevel >= step.FromRound) return column switch { 0 => step.Find, 1 => step.Pic2Word, _ => step.Lenovo };
        return 0f;
    }
}
