using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// Missions 2, 3 and 4, fed by every answer the main board completes (swiped, hinted or hammered): any answer, an
/// answer of at least 4 letters, an answer holding the special letter. One report of the board counts once,
/// judged on its first answer.
/// </summary>
public static class WordMission
{
    public const int ID_NORMAL_WORDS = 2;
    public const int ID_LONG_LETTER_WORDS = 3;
    public const int ID_SPECIAL_LETTER_WORDS = 4;
    public const int LongWordLetters = 4;
    public const string KEY_SPECIAL_LETTER = "special_letter";

    /// <summary>The letters the special letter is drawn from.</summary>
    private static readonly string[] SpecialLetters = { "E" };

    public static void RecordMissionProgress(string word)
    {
        if (MissionController.Instance is not { } missions) return;
        if (missions.IsMissionActive(ID_NORMAL_WORDS)) missions.RecordCurLevelMissionProgress(ID_NORMAL_WORDS, 1);
        else if (missions.IsMissionActive(ID_LONG_LETTER_WORDS))
        {
            if (word.Length >= LongWordLetters) missions.RecordCurLevelMissionProgress(ID_LONG_LETTER_WORDS, 1);
        }
        else if (missions.IsMissionActive(ID_SPECIAL_LETTER_WORDS))
        {
            string letter = GetLetterOfSpecialWord();
            if (word.Contains(letter.ToUpperInvariant(), StringComparison.Ordinal) || word.Contains(letter.ToLowerInvariant(), StringComparison.Ordinal))
                missions.RecordCurLevelMissionProgress(ID_SPECIAL_LETTER_WORDS, 1);
        }
    }

    /// <summary>The stored special letter; the first read without one draws it.</summary>
    public static string GetLetterOfSpecialWord()
    {
        string stored = LocalPrefs.GetString(KEY_SPECIAL_LETTER, "");
        return stored.Length > 0 ? stored : RandomLetter();
    }

    /// <summary>Draws a new special letter, stores and saves it.</summary>
    public static string RandomLetter()
    {
        string letter = SpecialLetters[RandomUtil.Shared.Next(SpecialLetters.Length)];
        LocalPrefs.SetString(KEY_SPECIAL_LETTER, letter);
        LocalPrefs.Save();
        return letter;
    }
}
