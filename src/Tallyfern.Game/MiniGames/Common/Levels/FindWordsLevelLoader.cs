/*
 * Turns the Find word JSON file into level records and decides which of them can be asked. Parse
 * reads the whole text into a list, and Problem passes each level to the static QuestionProblem,
 * which can also be called without a loader. Looping and shuffling come from the ShuffledLevelFile
 * base class.
 */
using System.Text.Json;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// Find word's questions from "Misc/find_levels", looped in passes, each in a new order. A question that cannot be
/// asked (no word in <c>all</c>; a pick-two question without two right and two wrong words) is left out.
/// </summary>
public sealed class FindWordsLevelLoader(string path = FindWordsLevelLoader.DefaultPath) : ShuffledLevelFile<FindWordsLevel>(path)
{
    public const string DefaultPath = "Misc/find_levels";

    public IReadOnlyList<FindWordsLevel> Levels => levels;

    /// <summary>Why a question cannot be asked, or null.</summary>
    public static string? QuestionProblem(FindWordsLevel level)
    {
        var a = level.answers;
        if (a.all.Count == 0) return "it has no word to ask";
        // Any type other than 1 counts as pick-two: with three right words and one wrong it is
        // refused, while a yes/no question passes with the same lists.
        if (level.type != FindWordsLevel.YesNoType && (a.right.Count < 2 || a.wrong.Count < 2))
            return $"a pick-two question needs two right and two wrong words, and it has {a.right.Count} and {a.wrong.Count}";
        return null;
    }

    protected override string? Problem(FindWordsLevel level) => QuestionProblem(level);

    /// <summary>
    /// Filling a list before returning means a malformed record throws here, not later while the
    /// caller enumerates. Every field read directly is required; a missing one throws.
    /// </summary>
    protected override IEnumerable<FindWordsLevel> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var read = new List<FindWordsLevel>();
        foreach (var record in document.RootElement.GetProperty("levels").EnumerateArray())
        {
            var answers = record.GetProperty("answers");
            read.Add(new FindWordsLevel(
                record.GetProperty("id").GetInt32(),
                record.GetProperty("image").GetString() ?? "",
                record.GetProperty("type").GetInt32(),
                new FindWordsAnswer(Words(answers, "all"), Words(answers, "right"), Words(answers, "wrong"), Images(answers))));
        }
        return read;
    }

    /// <summary>
    /// A null word stops the parse, whereas a null image name elsewhere becomes an empty string.
    /// </summary>
    private static List<string> Words(JsonElement answers, string name)
    {
        var words = new List<string>();
        foreach (var word in answers.GetProperty(name).EnumerateArray()) words.Add(word.GetString() ?? throw new FormatException($"\"{name}\" holds a null"));
        return words;
    }

    /// <summary>
    /// The only optional field: without it the question simply has no small pictures.
    /// </summary>
    private static List<FindAnswerImage> Images(JsonElement answers)
    {
        var images = new List<FindAnswerImage>();
        if (!answers.TryGetProperty("answerImages", out var array)) return images;
        foreach (var image in array.EnumerateArray())
            images.Add(new FindAnswerImage(image.GetProperty("name").GetString() ?? "", image.GetProperty("image").GetString() ?? "",
                image.GetProperty("x").GetSingle(), image.GetProperty("y").GetSingle()));
        return images;
    }
}
