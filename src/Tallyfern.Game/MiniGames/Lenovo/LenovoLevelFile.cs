using System.Text.Json;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>
/// Reading and checking "Misc/lenovo_levels", shared by the game and the content tool. A level that cannot be played
/// is named by <see cref="Problem"/>: it needs a word, at least one answer, and for every answer a piece of its name
/// that can be picked up (otherwise the round could never be won).
/// </summary>
public static class LenovoLevelFile
{
    public const string Path = "Misc/lenovo_levels";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static LenovoLevels Parse(string text) =>
        JsonSerializer.Deserialize<LenovoLevels>(text, Options) ?? throw new JsonException("the file is empty (null)");

    public static string? Problem(LenovoLevelConfig? level)
    {
        if (level is null || string.IsNullOrEmpty(level.word)) return "it has no word";
        if (level.answers is not { Count: > 0 } answers || answers.Any(a => a is null || string.IsNullOrEmpty(a.image))) return "it has no answer";
        if (level.pieces is not { } pieces || pieces.Any(p => p is null || string.IsNullOrEmpty(p.image))) return "a piece has no picture";
        foreach (var name in answers.Select(a => a.image).Distinct())
        {
            int needed = answers.Count(a => a.image == name);
            int movable = pieces.Count(p => p.image == name && p.unDrag != 1);
            if (movable < needed) return $"'{name}' has {needed} places and {movable} pieces that can be picked up";
        }
        return null;
    }
}
