using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored total score; kept for stored data, nothing in the game reads it.</summary>
public sealed class Score : ConsumableUnit
{
    public override string PrefKey => PrefKeys.SCORE_AMOUNT;

    /// <summary>0 to 3 stars for a level score: at least 80 %, 60 % or 30 % of the total, each share truncated.</summary>
    public static int GetStars(int total, int score)
    {
        float t = total;
        if (score >= (int)(t * 0.8f)) return 3;
        if (score >= (int)(t * 0.6f)) return 2;
        if (score >= (int)(t * 0.3f)) return 1;
        return 0;
    }
}
