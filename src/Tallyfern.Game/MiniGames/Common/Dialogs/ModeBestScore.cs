using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// A mini-game's best-score check, run when the continue offer and the result open. The record is stored at the
/// first check that beats it; a later check of the same game still marks the result as a new record when the final
/// score is the stored best, so declining the offer after a record keeps the mark, and a revive that ends below the
/// record (a Tooth revive starts from 0) shows none.
/// </summary>
public sealed class ModeBestScore(string key)
{
    /// <summary>The stored best when none is stored: any first score, even 0, beats it.</summary>
    public const int NoRecord = -100;

    private bool _storedThisGame;

    /// <summary>A new game: records stored before it are no longer its own.</summary>
    public void NewGame() => _storedThisGame = false;

    public int Shown => LocalPrefs.GetInt(key, 0);

    public void Check(ModeContext context, int score)
    {
        int best = LocalPrefs.GetInt(key, NoRecord);
        context.bestScore = best;
        if (best < score)
        {
            LocalPrefs.SetInt(key, score);
            LocalPrefs.Save();
            _storedThisGame = true;
            context.bestScore = score;
            context.isNewRecord = true;
        }
        else if (_storedThisGame && score == best) context.isNewRecord = true;
    }
}
