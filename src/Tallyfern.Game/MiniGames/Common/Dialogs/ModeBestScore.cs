using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// A mini-game's best score and its record mark. The best is stored at the first check that beats it (the continue
/// offer or the result), and a result is a new record exactly when its score beats the best that stood when the game
/// began (and is still the best): declining the offer after a record keeps the mark, and a tie with the old best
/// shows none.
/// </summary>
public sealed class ModeBestScore(string key)
{
    /// <summary>The stored best when none is stored: any first score, even 0, beats it.</summary>
    public const int NoRecord = -100;

    private int _bestBefore = NoRecord;

    /// <summary>A new game: the record to beat is the one stored now.</summary>
    public void NewGame() => _bestBefore = LocalPrefs.GetInt(key, NoRecord);

    public int Shown => LocalPrefs.GetInt(key, 0);

    public void Check(ModeContext context, int score)
    {
        int best = LocalPrefs.GetInt(key, NoRecord);
        if (best < score)
        {
            LocalPrefs.SetInt(key, score);
            LocalPrefs.Save();
            best = score;
        }
        context.bestScore = best;
        context.isNewRecord = score > _bestBefore && score >= best;
    }
}
