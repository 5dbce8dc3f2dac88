using System.Text.Json;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>
/// Reading and checking "Misc/pic2word_levels", shared by the game and the content tool. A level that cannot be
/// played is named by <see cref="Problem"/>: the board shows its first three elements and the round is won when
/// every shown element is joined to its own word, so it needs two or three elements, each with a picture and a word,
/// and no word twice (a picture would have two right words).
/// </summary>
public static class Pic2WordLevelFile
{
    public const string Path = "Misc/pic2word_levels";

    /// <summary>Where the pictures the levels name are found.</summary>
    public const string PicturesFolder = "Pictures/Emoji/";
    public const int MaxShown = 3;
    public const int MinItems = 2;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The parsed file; throws <see cref="JsonException"/> for text that is not a level file.</summary>
    public static PicLevels Parse(string text) =>
        JsonSerializer.Deserialize<PicLevels>(text, Options) ?? throw new JsonException("the file is empty (null)");

    public static string? Problem(PicLevelConfig? level)
    {
        if (level?.items is not { } items) return "it has no items";
        if (items.Count < MinItems || items.Count > MaxShown) return $"it has {items.Count} items, and a round shows {MinItems} to {MaxShown}";
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            if (item is null || string.IsNullOrEmpty(item.word)) return "an item has no word";
            if (item.images is null || item.images.Count == 0 || item.images.Any(string.IsNullOrEmpty)) return $"'{item.word}' has no picture";
            if (!words.Add(item.word)) return $"'{item.word}' stands twice";
        }
        return null;
    }
}
