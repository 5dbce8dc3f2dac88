using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// What a finished level owes until its clear dialog credits it: the star total and the found-word total (the word
/// chest's count) the player must own once the level is paid. Both are stored in the same save as the level's
/// finish; the dialog credits the counters up to them as it opens, and whatever a game closed in between (or the
/// catalogue's last level, where the dialog credits nothing) left owed is credited at the next start. Crediting only
/// tops a counter up to its record, so nothing is paid twice.
/// </summary>
public static class OwedClearRewards
{
    /// <summary>The star record: the stars the player owns once every finished level is credited.</summary>
    public const string StarRecordKey = "stars";

    /// <summary>The found-word record, kept like the star record for the levels whose words the word chest counts.</summary>
    public const string WordRecordKey = "found_words_record";

    /// <summary>Records what a level just finished owes; the caller saves, with the finish.</summary>
    public static void Record(int stars, int words)
    {
        // Built on the record: an earlier clear of this visit may still be owed (the catalogue's end credits nothing).
        if (stars > 0) LocalPrefs.SetInt(StarRecordKey, stars + Math.Max(ConsumableManager.GetStars(), LocalPrefs.GetInt(StarRecordKey, 0)));
        if (words > 0) LocalPrefs.SetInt(WordRecordKey, words + Math.Max(ConsumableManager.GetWords(), LocalPrefs.GetInt(WordRecordKey, 0)));
    }

    /// <summary>Credits what finished levels still owe; each counter is saved with its credit.</summary>
    public static void CreditOwed()
    {
        int stars = ConsumableManager.GetStars();
        int starRecord = LocalPrefs.GetInt(StarRecordKey, 0);
        if (stars < starRecord)
        {
            ConsumableManager.AddStars(starRecord - stars, true, true);
            Log.Info($"{Number(starRecord - stars)} stars owed by a finished level are credited; the player owns {Number(starRecord)}.");
        }
        int words = ConsumableManager.GetWords();
        int wordRecord = LocalPrefs.GetInt(WordRecordKey, 0);
        if (words < wordRecord)
        {
            ConsumableManager.AddWords(wordRecord - words, true, true);
            Log.Info($"{Number(wordRecord - words)} found words owed by a finished level are counted for the word chest; it counts {Number(wordRecord)}.");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
