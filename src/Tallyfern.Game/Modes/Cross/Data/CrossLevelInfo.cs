using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>
/// One daily crossword: the pan's letters, the grid's columns and rows and its answers. It is made unparsed from its
/// element of the level file and parsed on first use (<see cref="PrepareLevel"/>). An answer that would leave the
/// grid, or put another letter on a square an earlier answer holds, is dropped and reported: the board could never
/// show it, and a shared cell could only show one of the two letters.
/// </summary>
public sealed class CrossLevelInfo : LevelInfo<CrossAnswerInfo>
{
    public const string BadDataEvent = "cro_ldb";

    public int numX;
    public int numY;
    /// <summary>The level's element of the file as its UTF-8 text, until it is parsed: 400 of them as cloned
    /// documents took three times the room.</summary>
    public byte[]? levelJson;

    private LevelInfo<AnswerInfo>? _panLevel;

    /// <summary>The level as the shared pan reads it: the same id and letters, the answers as plain words.</summary>
    public LevelInfo<AnswerInfo> PanLevel()
    {
        if (_panLevel is { } known) return known;
        var pan = new LevelInfo<AnswerInfo> { id = id, name = name, letters = letters, isGuideLevel = isGuideLevel };
        foreach (var answer in answerInfos.Values)
        {
            var plain = new AnswerInfo(answer.word, answer.score);
            foreach (var letter in answer.letterInfos) plain.AddLetterInfo(letter);
            pan.AddAnswerInfo(plain);
        }
        return _panLevel = pan;
    }

    public void LazyLoadFromJSON(ReadOnlySpan<byte> json) => levelJson = json.ToArray();

    public void PrepareLevel()
    {
        if (levelJson is not { } json) return;
        levelJson = null;
        _panLevel = null;
        // Read back from an element that was parsed once: it is well-formed JSON.
        using var document = JsonDocument.Parse(json);
        ParseJSON(document.RootElement);
    }

    /// <summary>Fills the level from its keys; a key of the wrong kind leaves its field at the default.</summary>
    public void ParseJSON(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            // A puzzle of the list that is no object has nothing to read: it is left without answers.
            Log.Error($"A daily crossword of the list is not a JSON object but {json.ValueKind}; it has no answers.");
            return;
        }
        id = Int(json, "id");
        isGuideLevel = json.TryGetProperty("is_guide_level", out var guide) && guide.ValueKind == JsonValueKind.True;
        letters = Transfer(Text(json, "letters"));
        numX = Int(json, "numX");
        numY = Int(json, "numY");
        if (json.TryGetProperty("guide_words", out var words) && words.ValueKind == JsonValueKind.Array)
        {
            guideWords = new List<string>();
            foreach (var w in words.EnumerateArray())
                if (w.ValueKind == JsonValueKind.String) guideWords.Add(Transfer(w.GetString()));
        }
        if (!json.TryGetProperty("answers", out var answers) || answers.ValueKind != JsonValueKind.Array) return;
        var grid = new char[Math.Max(0, numY), Math.Max(0, numX)];
        foreach (var a in answers.EnumerateArray())
        {
            if (a.ValueKind != JsonValueKind.Object) continue;
            var answer = new CrossAnswerInfo(Transfer(Text(a, "word")))
            {
                posX = Int(a, "posX", -1),
                posY = Int(a, "posY", -1),
                direction = Text(a, "dir") switch
                {
                    "H" => WordDirection.Horizontal,
                    "V" => WordDirection.Vertical,
                    _ => WordDirection.None,
                },
            };
            foreach (char c in answer.word) answer.AddLetterInfo(new LetterInfo(c));
            if (answer.direction == WordDirection.None || answer.word.Length == 0 || answerInfos.ContainsKey(answer.word)) continue;
            bool horizontal = answer.direction == WordDirection.Horizontal;
            if (CrossLevelCheck.PlaceProblem(grid, answer.word, answer.posX, answer.posY, horizontal) is { } problem)
            {
                Log.Error($"Daily crossword {id.ToString(CultureInfo.InvariantCulture)} drops an answer: {problem}.");
                AppGlobals.PlatformAPI.ReportRealTimeEvent(BadDataEvent, id.ToString(CultureInfo.InvariantCulture) + "-" + answer.word, "");
                continue;
            }
            CrossLevelCheck.Place(grid, answer.word, answer.posX, answer.posY, horizontal);
            AddCrossAnswerInfo(answer);
        }
    }

    public void AddCrossAnswerInfo(CrossAnswerInfo answer)
    {
        if (answer.direction != WordDirection.None) AddAnswerInfo(answer);
    }

    private static int Int(JsonElement json, string key, int fallback = 0) =>
        json.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : fallback;

    private static string? Text(JsonElement json, string key) =>
        json.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
