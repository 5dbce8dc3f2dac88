using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.Growth;

/// <summary>What one finished main level adds to the lifetime statistics.</summary>
public static class LevelGrowthStats
{
    /// <summary>
    /// Records the level: one more level; its whole stars (not for the first level, which everybody plays through
    /// with the tutorial); the answers and the extra words found, each kind by length, by the rare letters J, Q, X
    /// and Z and by total length; each answer the skill model scored as a best-answer candidate and its letters as
    /// experience; the most words of one level. Then the preferences are written.
    /// </summary>
    public static void Record(int levelOrdinal, int stars, IReadOnlyCollection<string> answers, IReadOnlyCollection<string>? extraWords,
        UserStatRecorder? recorder)
    {
        extraWords ??= Array.Empty<string>();
        UserGrowthController.RecordedLevelNum(true);
        if (levelOrdinal != 1)
        {
            UserGrowthController.StarNum(stars);
            UserGrowthController.ThreeStarLevelNum(stars == 3);
        }
        UserGrowthController.SpellWordCount(GrowthWordKind.Answer, answers.Count);
        UserGrowthController.SpellWordCount(GrowthWordKind.ExtraWord, extraWords.Count);
        RecordWords(GrowthWordKind.Answer, answers, recorder);
        RecordWords(GrowthWordKind.ExtraWord, extraWords, null);
        UserGrowthController.MaxNumWordInSingleLevel(answers.Count + extraWords.Count);
        LocalPrefs.Save();
    }

    private static void RecordWords(GrowthWordKind kind, IReadOnlyCollection<string> words, UserStatRecorder? recorder)
    {
        int three = 0, five = 0, seven = 0, rare = 0, letters = 0;
        foreach (var word in words)
        {
            if (string.IsNullOrEmpty(word)) continue;
            switch (word.Length)
            {
                case 3: three++; break;
                case 5: five++; break;
                case 7: seven++; break;
            }
            if (HasRareLetter(word)) rare++;
            letters += word.Length;
            if (recorder?.Find(word) is { } scored)
            {
                UserGrowthController.BestAnswer(scored.answer, recorder.GetAnswerScore(scored));
                UserGrowthController.UserCurrentExperience(word.Length);
            }
        }
        UserGrowthController.ThreeLetterWordCount(kind, three);
        UserGrowthController.FiveLetterWordCount(kind, five);
        UserGrowthController.SevenLetterWordCount(kind, seven);
        UserGrowthController.WordContain_JQXZ_Num(kind, rare);
        UserGrowthController.AllAnswerLength(kind, letters);
    }

    private static bool HasRareLetter(string word)
    {
        foreach (char c in word)
            if (char.ToUpperInvariant(c) is 'J' or 'Q' or 'X' or 'Z') return true;
        return false;
    }
}
