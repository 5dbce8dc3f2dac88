using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// Find word's questions from "Misc/find_levels", looped for as long as the game runs, each pass in a new order. A
/// question that cannot be asked (no word in <c>all</c>; a pick-two question without two right and two wrong words)
/// is left out with a log line; a file with none left, or one that is missing or malformed, leaves the loader
/// <see cref="Failed"/>.
/// </summary>
public sealed class FindWordsLevelLoader(string path = FindWordsLevelLoader.DefaultPath)
{
    public const string DefaultPath = "Misc/find_levels";

    private readonly List<FindWordsLevel> _levels = [];
    private int _position;

    public IReadOnlyList<FindWordsLevel> Levels => _levels;

    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

    public void LoadLevels()
    {
        _levels.Clear();
        Failure = null;
        try
        {
            var text = Runtime.Current.Resources.LoadText(path);
            if (text is null) Fail("it is missing");
            else Read(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail($"it could not be read ({e.Message})"); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            _levels.Clear();
            Fail($"it is not a list of questions ({e.Message})");
        }
        if (!Failed && _levels.Count == 0) Fail("it holds no question that can be asked");
        NewSession();
    }

    public void NewSession()
    {
        _position = 0;
        _levels.Shuffle();
    }

    /// <summary>The next question, starting a new pass at the end; null only when the loader failed.</summary>
    public FindWordsLevel? GetNextLevel()
    {
        if (_levels.Count == 0) return null;
        if (_position >= _levels.Count) NewSession();
        return _levels[_position++];
    }

    /// <summary>Why a question cannot be asked, or null.</summary>
    public static string? Problem(FindWordsLevel level)
    {
        var a = level.answers;
        if (a.all.Count == 0) return "it has no word to ask";
        if (level.type != FindWordsLevel.YesNoType && (a.right.Count < 2 || a.wrong.Count < 2))
            return $"a pick-two question needs two right and two wrong words, and it has {a.right.Count} and {a.wrong.Count}";
        return null;
    }

    private void Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var array = document.RootElement.GetProperty("levels");
        int index = 0;
        foreach (var record in array.EnumerateArray())
        {
            var answers = record.GetProperty("answers");
            var level = new FindWordsLevel(
                record.GetProperty("id").GetInt32(),
                record.GetProperty("image").GetString() ?? "",
                record.GetProperty("type").GetInt32(),
                new FindWordsAnswer(Words(answers, "all"), Words(answers, "right"), Words(answers, "wrong"), Images(answers)));
            if (Problem(level) is { } problem) Log.Error($"'{path}' question {index} (id {level.id}) is left out: {problem}.");
            else _levels.Add(level);
            index++;
        }
    }

    private static List<string> Words(JsonElement answers, string name)
    {
        var words = new List<string>();
        foreach (var word in answers.GetProperty(name).EnumerateArray()) words.Add(word.GetString() ?? throw new FormatException($"\"{name}\" holds a null"));
        return words;
    }

    private static List<FindAnswerImage> Images(JsonElement answers)
    {
        var images = new List<FindAnswerImage>();
        if (!answers.TryGetProperty("answerImages", out var array)) return images;
        foreach (var image in array.EnumerateArray())
            images.Add(new FindAnswerImage(image.GetProperty("name").GetString() ?? "", image.GetProperty("image").GetString() ?? "",
                image.GetProperty("x").GetSingle(), image.GetProperty("y").GetSingle()));
        return images;
    }

    private void Fail(string reason)
    {
        Failure = reason;
        Log.Error($"The level file '{path}' cannot be played: {reason}.");
    }
}
