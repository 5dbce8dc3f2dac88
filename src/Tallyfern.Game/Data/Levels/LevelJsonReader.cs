/*
 * Turns one JSON level object into a level, or into null plus a reason. Read normalises and checks
 * the pan letters first, because the frozen letters and the answers are tested against counts
 * taken from them. Bonus lists are gathered before the answers, since each answer takes its
 * letters' bonuses as it is built. The first broken rule ends the read through Fail, so a caller
 * gets a whole level or none. WordLevelInfo.CreateWithJson logs the reason and passes the null on.
 */
using System.Text.Json;

namespace Tallyfern.Game.Data.Levels;

/// <summary>
/// Reads one level object into a <see cref="WordLevelInfo"/>, checking that the level can be played. Members are
/// read by name in a fixed order; unknown members are ignored and JSON null counts as absent.
/// </summary>
internal static class LevelJsonReader
{
    /// <summary>More decoy letters than the pool of twelve makes no sense on a pan.</summary>
    public const int MaxDecoyLetters = 12;

    /// <summary>
    /// On success error stays null. On failure the half-filled level is dropped, and the message is
    /// worded to follow "Level … rejected:" in the log.
    /// </summary>
    public static WordLevelInfo? Read(JsonElement json, out string? error)
    {
        error = null;
        if (json.ValueKind != JsonValueKind.Object) return Fail(out error, "it is not a JSON object");
        var level = new WordLevelInfo();

        if (Get(json, "id") is { } id)
        {
            // TryGetInt32 also refuses fractions and numbers beyond the int range. A level without
            // an id keeps 0.
            if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out level.id)) return Fail(out error, "\"id\" is not a whole number");
        }

        if (Get(json, "is_guide_level") is { } guide)
        {
            if (guide.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return Fail(out error, "\"is_guide_level\" is not true or false");
            level.isGuideLevel = guide.GetBoolean();
        }

        // The pattern fails for an absent member, a JSON null and a non-text value alike, so all
        // three give the same message.
        if (Get(json, "letters") is not { ValueKind: JsonValueKind.String } lettersJson) return Fail(out error, "it has no \"letters\" text");
        level.letters = LevelInfo<AnswerInfo>.Transfer(lettersJson.GetString());
        // This must pass before CountLetters runs, which uses each letter as an array index.
        if (level.letters.Length == 0 || !IsAtoZ(level.letters)) return Fail(out error, "its letters are not A–Z");
        var letterCounts = CountLetters(level.letters);

        if (Get(json, "frozen_letters") is { } frozen)
        {
            if (frozen.ValueKind != JsonValueKind.String) return Fail(out error, "\"frozen_letters\" is not text");
            level.frozenLetters = LevelInfo<AnswerInfo>.Transfer(frozen.GetString());
            // Frozen letters are held to the pan as a word is: on pan CAT, "TT" fails because
            // there is only one T. Empty text passes both tests, and HasFrozen then reports false.
            if (!IsAtoZ(level.frozenLetters) || !CanForm(level.frozenLetters, letterCounts)) return Fail(out error, "its frozen letters are not letters of the pan");
        }

        if (Get(json, "guide_words") is { } guideWords)
        {
            if (guideWords.ValueKind != JsonValueKind.Array) return Fail(out error, "\"guide_words\" is not a list");
            level.guideWords = new List<string>(guideWords.GetArrayLength());
            foreach (var w in guideWords.EnumerateArray())
            {
                if (w.ValueKind != JsonValueKind.String) return Fail(out error, "\"guide_words\" holds something other than text");
                level.guideWords.Add(LevelInfo<AnswerInfo>.Transfer(w.GetString()));
            }
        }

        // Bonus keys are matched unchanged against the normalised answers, so a lower-case key marks nothing.
        Dictionary<string, JsonElement>? bonuses = null;
        if (Get(json, "bonus") is { ValueKind: JsonValueKind.Object } bonus)
        {
            // Names that occur twice keep their first list, and a value that isn't a list is
            // skipped without rejecting the level.
            bonuses = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var member in bonus.EnumerateObject())
                if (member.Value.ValueKind == JsonValueKind.Array) bonuses.TryAdd(member.Name, member.Value);
        }

        if (Get(json, "answers") is { } answers)
        {
            if (answers.ValueKind != JsonValueKind.Object) return Fail(out error, "\"answers\" is not an object");
            foreach (var member in answers.EnumerateObject())
            {
                // Normalised before the checks and the bonus lookup, so " cat " is tested, looked
                // up and stored as CAT.
                var word = LevelInfo<AnswerInfo>.Transfer(member.Name);
                if (member.Value.ValueKind != JsonValueKind.Number) return Fail(out error, $"the score of answer \"{Printable(member.Name)}\" is not a number");
                if (word.Length == 0 || !IsAtoZ(word) || !CanForm(word, letterCounts))
                    return Fail(out error, $"answer \"{Printable(member.Name)}\" cannot be formed from its letters");
                var answer = new AnswerInfo(word, member.Value.GetSingle());
                JsonElement types = default;
                // When no list is found, types stays a default element, on which GetArrayLength
                // would throw; hasBonus guards against that.
                bool hasBonus = bonuses is not null && bonuses.TryGetValue(word, out types);
                int i = 0;
                foreach (var c in word)
                {
                    var letter = new LetterInfo(c);
                    // The list is matched to letters by position and may be shorter or longer than
                    // the word. For CAT with [0, 2], C gets no bonus, A gets Star, and T, past the
                    // end, keeps None.
                    if (hasBonus && i < types.GetArrayLength())
                    {
                        var t = types[i];
                        letter.SetBonusType(t.ValueKind == JsonValueKind.Number && t.TryGetInt32(out var v) ? v : 0);
                    }
                    answer.AddLetterInfo(letter);
                    i++;
                }
                // Keys that normalise to the same word, such as "cat" and "CAT", keep only the
                // first answer, because AddAnswerInfo uses TryAdd.
                level.AddAnswerInfo(answer);
            }
        }

        if (Get(json, "random_count") is { } random)
        {
            // Zero and negative counts are accepted, and WordLevelInfo draws letters only for a
            // count above 0.
            if (random.ValueKind != JsonValueKind.Number || !random.TryGetInt32(out level.RandomCount)) return Fail(out error, "\"random_count\" is not a whole number");
            if (level.RandomCount > MaxDecoyLetters) return Fail(out error, $"\"random_count\" is above {MaxDecoyLetters}");
        }

        if (Get(json, "obstruct_letters") is { } obstruct)
        {
            if (obstruct.ValueKind != JsonValueKind.String) return Fail(out error, "\"obstruct_letters\" is not text");
            level.ObstructLetters = LevelInfo<AnswerInfo>.Transfer(obstruct.GetString());
            // There is no CanForm test here: these letters are extra to the pan, and
            // WordLevelInfo.Check appends them later.
            if (!IsAtoZ(level.ObstructLetters) || level.ObstructLetters.Length > MaxDecoyLetters)
                return Fail(out error, "its obstruct letters are not up to twelve A–Z letters");
        }

        if (Get(json, "difficulty") is { } difficulty)
        {
            if (difficulty.ValueKind != JsonValueKind.Number) return Fail(out error, "\"difficulty\" is not a number");
            level.Difficulty = difficulty.GetSingle();
        }

        // A board with nothing to find could never be finished.
        if (level.NumAnswers == 0) return Fail(out error, "it has no answers");
        return level;
    }

    /// <summary>
    /// The object must already be known to be a JSON object, since TryGetProperty throws on other
    /// kinds. If a name is repeated, the last value is the one returned.
    /// </summary>
    private static JsonElement? Get(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>
    /// Sets the message and returns null in one expression, so each check can reject with a single
    /// return.
    /// </summary>
    private static WordLevelInfo? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// Empty text passes, so callers that need at least one letter test the length themselves.
    /// </summary>
    private static bool IsAtoZ(string text)
    {
        foreach (var c in text)
            if (c is < 'A' or > 'Z') return false;
        return true;
    }

    /// <summary>
    /// Index 0 is A and 25 is Z; any other character would fall outside the array.
    /// </summary>
    private static int[] CountLetters(string letters)
    {
        var counts = new int[26];
        foreach (var c in letters) counts[c - 'A']++;
        return counts;
    }

    /// <summary>Whether each letter of the word is on the pan often enough (a tile is used once per word).</summary>
    private static bool CanForm(string word, int[] letterCounts)
    {
        // Works on a copy, so one word's letters don't use up the pan for the next. On pan CAT,
        // "TAT" takes T from 1 to 0, then A to 0, then T to -1, and fails.
        Span<int> left = stackalloc int[26];
        letterCounts.CopyTo(left);
        foreach (var c in word)
            if (--left[c - 'A'] < 0) return false;
        return true;
    }

    /// <summary>Keeps a rejected key readable in the log without letting control characters through.</summary>
    internal static string Printable(string text) => new(text.Where(c => !char.IsControl(c)).Take(40).ToArray());
}
