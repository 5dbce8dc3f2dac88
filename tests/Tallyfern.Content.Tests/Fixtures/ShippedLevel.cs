/*
 * Turns one JSON level into a record with words and letters trimmed and in upper case, so tests
 * can compare them directly. Read throws when id, letters or answers is missing, and gives the
 * other members a default.
 */
using System.Text.Json.Nodes;

namespace Tallyfern.Content.Tests.Fixtures;

/// <summary>A level as the game reads it from a shipped level file.</summary>
public sealed record ShippedLevel(
    int Id,
    bool IsGuide,
    string Letters,
    string? FrozenLetters,
    IReadOnlyList<string>? GuideWords,
    IReadOnlyDictionary<string, int[]> Bonus,
    IReadOnlyList<(string Word, double Score)> Answers,
    int RandomCount,
    string? ObstructLetters,
    double Difficulty)
{
    /// <summary>
    /// Bonus is never null after Read, so its count is enough; the two letter strings count as
    /// present even when empty.
    /// </summary>
    public bool HasSpecialLetters => FrozenLetters is not null || RandomCount > 0 || ObstructLetters is not null || Bonus.Count > 0;

    public static ShippedLevel Read(JsonObject json)
    {
        var answers = new List<(string, double)>();
        // The answers are an object of word to score; a list keeps their file order and any words
        // that become equal once trimmed and upper-cased.
        foreach (var (word, score) in json["answers"]!.AsObject())
        {
            answers.Add((word.Trim().ToUpperInvariant(), score!.GetValue<double>()));
        }

        // Bonus words stay exactly as the file spells them, unlike the answers, and are looked up
        // by exact case.
        var bonus = new Dictionary<string, int[]>(StringComparer.Ordinal);
        if (json["bonus"] is JsonObject bonusObject)
        {
            foreach (var (word, types) in bonusObject)
            {
                bonus[word] = types!.AsArray().Select(t => t!.GetValue<int>()).ToArray();
            }
        }

        // Absent frozen letters, guide words and obstruct letters stay null, while an absent flag
        // or number becomes false or 0.
        return new ShippedLevel(
            json["id"]!.GetValue<int>(),
            json["is_guide_level"]?.GetValue<bool>() ?? false,
            json["letters"]!.GetValue<string>().Trim().ToUpperInvariant(),
            json["frozen_letters"]?.GetValue<string>().Trim().ToUpperInvariant(),
            json["guide_words"]?.AsArray().Select(w => w!.GetValue<string>().Trim().ToUpperInvariant()).ToList(),
            bonus,
            answers,
            json["random_count"]?.GetValue<int>() ?? 0,
            json["obstruct_letters"]?.GetValue<string>().Trim().ToUpperInvariant(),
            json["difficulty"]?.GetValue<double>() ?? 0);
    }
}
