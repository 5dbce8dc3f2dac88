using System.Text.Json;
using Tallyfern.Game.MiniGames.Pic2Word;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// Pic2Word's levels and icons: each level joins two or three things of different themes (so each picture has
/// exactly one right word among the level's), and every picture of a word is one of its emoji, 240 px square.
/// Every word of the table stands in one level only, so a player meets each word once before the game's shuffle
/// brings one back.
/// </summary>
internal static class Pic2WordBuilder
{
    public const int IconSide = 240;

    public static PicLevels Build(Random random)
    {
        var left = EmojiCatalog.Entries.GroupBy(e => e.Theme).ToDictionary(g => g.Key, g => g.OrderBy(_ => random.Next()).ToList());
        var levels = new PicLevels();
        for (int i = 0; ; i++)
        {
            int count = i % 3 == 0 ? 2 : 3;
            // The themes with the most words left go first, so that no theme is left over alone at the end.
            var chosen = left.Where(t => t.Value.Count > 0).OrderByDescending(t => t.Value.Count + random.NextDouble()).Take(count).ToList();
            if (chosen.Count < 2) break;
            var level = new PicLevelConfig();
            foreach (var (_, pool) in chosen)
            {
                var entry = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                level.items.Add(new PicElementData { word = entry.Word, images = [.. entry.Annotations.Select(EmojiCatalog.ImageName)] });
            }
            if (Pic2WordLevelFile.Problem(level) is { } problem) throw new InvalidOperationException($"Pic2Word level {i}: {problem}");
            levels.levels.Add(level);
        }
        return levels;
    }

    public static void WriteIcons(EmojiArt art, string assets, PicLevels levels)
    {
        PictureFiles.ClearPngs(assets, PictureFiles.EmojiFolder);
        var used = levels.levels.SelectMany(l => l.items).SelectMany(i => i.images).ToHashSet();
        foreach (var entry in EmojiCatalog.Entries)
            foreach (var annotation in entry.Annotations)
            {
                var name = EmojiCatalog.ImageName(annotation);
                if (!used.Contains(name)) continue;
                using var bitmap = art.Render(annotation, IconSide);
                PictureFiles.WritePng(assets, PictureFiles.EmojiFolder + "/" + name, bitmap);
            }
    }

    /// <summary>The file, one level to a line.</summary>
    public static string Json(PicLevels levels)
    {
        var lines = levels.levels.Select(l => "  " + JsonSerializer.Serialize(new
        {
            items = l.items.Select(i => new { i.images, i.word }),
        }));
        return "{\"levels\":[\n" + string.Join(",\n", lines) + "\n]}\n";
    }
}
