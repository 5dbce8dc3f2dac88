using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Common.Rounds;

/// <summary>What a round-based mini-game brings to the shared frame of rounds, hearts, continues and records.</summary>
public abstract record RoundGameRules
{
    public required PlayMode Mode { get; init; }
    public required string BestScoreKey { get; init; }

    /// <summary>The continue context's <c>from</c>.</summary>
    public required string From { get; init; }

    /// <summary>The stored flag that, once set, skips the continue offer at every later game over of this game.</summary>
    public required string ContinueFlagKey { get; init; }

    /// <summary>The best score is checked (and stored) as the continue offer opens, not only at the result.</summary>
    public bool ChecksBestBeforeContinue { get; init; }

    /// <summary>The instruction of round 1, or null for a game that shows none.</summary>
    public string? GuideText { get; init; }

    /// <summary>The time limit of a round by its number; 0 for round 1, which waits for the player.</summary>
    public abstract float RoundSeconds(int roundLevel);
}
