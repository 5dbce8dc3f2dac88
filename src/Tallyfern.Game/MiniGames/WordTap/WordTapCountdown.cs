namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>The time limit of a round by its number: shorter as a game goes on; round 1 has none.</summary>
public static class WordTapCountdown
{
    private static readonly (int FromRound, float Long, float Short)[] Steps =
    [
        (150, 2.0f, 1.25f), (100, 2.3f, 1.3f), (80, 2.5f, 1.5f), (50, 2.7f, 1.7f), (30, 2.9f, 1.9f),
        (20, 3.2f, 2.2f), (15, 4.0f, 2.7f), (10, 4.8f, 3.8f), (5, 5.8f, 4.5f), (2, 6.5f, 5.2f),
    ];

    /// <summary>Seconds for the round; Whac-a-mole and Tooth use the long column, Nail it the short one. 0 for round 1.</summary>
    public static float Seconds(int roundLevel, bool shortColumn)
    {
        foreach (var step in Steps)
            if (roundLevel >= step.FromRound) return shortColumn ? step.Short : step.Long;
        return 0f;
    }
}
