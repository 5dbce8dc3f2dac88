namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>The scoreboard's rules: where a game stands, and how a name fits its side.</summary>
public static class BoggleScoreRules
{
    /// <summary>The longest name shown whole; every screen of the duel shows a name the same way.</summary>
    public const int MaxNameLength = 12;
    public const string NameCut = "…";

    /// <summary>
    /// While the steps differ (the opponent has moved, the player not yet): the last step once either side has
    /// reached the goal, else play on. After equal steps: play on while both are below the goal, else the higher
    /// score wins and equal scores draw.
    /// </summary>
    public static BoggleGameState CheckOver(int playerStep, int robotStep, int playerScore, int robotScore, int goal)
    {
        if (playerStep != robotStep)
            return playerScore >= goal || robotScore >= goal ? BoggleGameState.PlayingLastStep : BoggleGameState.Playing;
        if (playerScore < goal && robotScore < goal) return BoggleGameState.Playing;
        return playerScore > robotScore ? BoggleGameState.PlayerWin
            : robotScore > playerScore ? BoggleGameState.RobotWin
            : BoggleGameState.Draw;
    }

    /// <summary>
    /// A name longer than 12 characters shows its first 11 and "…"; a missing one shows empty. The guest's "Guest 1216"
    /// is whole, so the scoreboard, the match and the result name the player alike.
    /// </summary>
    public static string DisplayName(string? name)
    {
        name ??= "";
        return name.Length > MaxNameLength ? name[..(MaxNameLength - 1)] + NameCut : name;
    }
}
