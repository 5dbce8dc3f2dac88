using System.Globalization;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Words;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// What a level must satisfy before the catalogue offers it. The reader already refuses letters outside A–Z and
/// answers its letters cannot form; this adds the limits that keep a level playable on the pan and the board,
/// because downloaded sections (and edited files) reach here too.
/// </summary>
public static class PlayableLevelCheck
{
    /// <summary>The pan lays out at most this many tiles, decoys included.</summary>
    public const int MaxPanTiles = 12;

    public const int MaxBaseLetters = 10;

    public const int MaxAnswers = 40;

    /// <summary>Scores and difficulties live on the rating scale; anything beyond this is a broken file.</summary>
    public const float MaxRating = 10_000f;

    /// <summary>Null when the level is fine, else why it is not.</summary>
    public static string? Problem(WordLevelInfo level)
    {
        if (level.id <= 0) return $"its id {level.id} is not positive";
        var letters = level.letters;
        if (letters.Length is 0 or > MaxBaseLetters) return $"it has {letters.Length} letters (1 to {MaxBaseLetters} fit the pan)";
        if (!IsAtoZ(letters)) return "its letters are not A–Z";
        if (level.removableLetters.Length > 0) return "it already carries removable letters";
        if (level.frozenLetters is { Length: > 0 } frozen && (!IsAtoZ(frozen) || !CanForm(frozen, letters)))
            return "its frozen letters are not letters of the pan";
        if (!IsSane(level.Difficulty)) return $"its difficulty {level.Difficulty.ToString(CultureInfo.InvariantCulture)} is not a sane rating";
        if (level.RandomCount < 0) return "its random count is negative";
        if (level.RandomCount > 0)
        {
            int free = VocabularyManager.SupplyPool.Count(c => !letters.Contains(c));
            if (level.RandomCount > free) return $"its random count {level.RandomCount} is more than the {free} free pool letters";
            if (letters.Length + level.RandomCount > MaxPanTiles) return "its random letters overfill the pan";
        }
        if (level.ObstructLetters is { Length: > 0 } obstruct)
        {
            if (!IsAtoZ(obstruct)) return "its obstruct letters are not A–Z";
            if (level.RandomCount == 0 && letters.Length + obstruct.Length > MaxPanTiles) return "its obstruct letters overfill the pan";
        }
        if (level.NumAnswers is 0 or > MaxAnswers) return $"it has {level.NumAnswers} answers (1 to {MaxAnswers} fit the board)";
        foreach (var answer in level.answerInfos.Values)
        {
            if (answer.word.Length < 2 || !IsAtoZ(answer.word) || !CanForm(answer.word, letters))
                return $"answer \"{answer.word}\" cannot be formed from its letters";
            if (!IsSane(answer.score)) return $"answer \"{answer.word}\" has no sane score";
        }
        return null;
    }

    private static bool IsSane(float value) => float.IsFinite(value) && value is >= 0f and <= MaxRating;

    private static bool IsAtoZ(string text)
    {
        foreach (var c in text)
            if (c is < 'A' or > 'Z') return false;
        return true;
    }

    private static bool CanForm(string word, string letters)
    {
        Span<int> left = stackalloc int[26];
        foreach (var c in letters) left[c - 'A']++;
        foreach (var c in word)
            if (c is < 'A' or > 'Z' || --left[c - 'A'] < 0) return false;
        return true;
    }
}
