using System.Security.Cryptography;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>The postcard mission's star letters: how many a level entry gets, and where they go.</summary>
public static class PostcardStars
{
    /// <summary>Enough draws that a free letter is found long before; past them the first free letter is taken.</summary>
    public const int MaxDraws = 10_000;

    public static int CreateRandomSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToInt32(bytes);
    }

    /// <summary>0, 1 or 2 star letters; after the tenth rolled entry fewer entries get one.</summary>
    public static int Roll(int entries, int r) => entries <= 10
        ? r < 80 ? 1 : r < 90 ? 0 : 2
        : r < 60 ? 1 : r < 90 ? 0 : 2;

    /// <summary>
    /// Marks up to <paramref name="count"/> free letters as stars, never in the last answer nor, with more than four
    /// answers, in the fourth from last. Answers too few or letters all marked place fewer; nothing ever loops.
    /// </summary>
    public static int Place(WordLevelInfo level, int count, Random random)
    {
        var answers = level.answerInfos.Values.ToList();
        int a = answers.Count;
        int placed = 0;
        for (int star = 0; star < count; star++)
        {
            if (!HasFreeLetter(answers)) break;
            LetterInfo? chosen = null;
            for (int draw = 0; draw < MaxDraws && chosen is null; draw++)
            {
                int i = random.Next(a);
                if (!Eligible(i, a)) continue;
                var letters = answers[i].letterInfos;
                if (letters.Count == 0) continue;
                var letter = letters[random.Next(letters.Count)];
                if (letter.bonusType == LetterBonusType.None) chosen = letter;
            }
            chosen ??= FirstFree(answers);
            if (chosen is null) break;
            chosen.bonusType = LetterBonusType.Star;
            placed++;
        }
        return placed;
    }

    public static bool Eligible(int index, int answers) => index != answers - 1 && !(answers > 4 && index == answers - 4);

    private static bool HasFreeLetter(List<AnswerInfo> answers) => FirstFree(answers) is not null;

    private static LetterInfo? FirstFree(List<AnswerInfo> answers)
    {
        for (int i = 0; i < answers.Count; i++)
        {
            if (!Eligible(i, answers.Count)) continue;
            foreach (var letter in answers[i].letterInfos)
                if (letter.bonusType == LetterBonusType.None) return letter;
        }
        return null;
    }
}
