using System.Text.Json;
using Tallyfern.Game.MiniGames.Pic2Word;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// Pic2Word's levels and icons: each level joins two or three things of different themes (so each picture has
/// exactly one right word among the level's), and every picture of a word is one of its emoji, 240 px square.
/// </summary>
internal static class Pic2WordBuilder
{
    public const int Levels = 60;
    public const int IconSide = 240;

    public static PicLevels Build(Random random)
    {
        var byTheme = EmojiCatalog.Entries.GroupBy(e => e.Theme).ToDictionary(g => g.Key, g => g.ToList());
        var themes = byTheme.Keys.ToList();
        var levels = new PicLevels();
        var recent = new Queue<string>();
        for (int i = 0; i < Levels; i++)
        {
            int count = i % 3 == 0 ? 2 : 3;
            var chosen = themes.OrderBy(_ => random.Next()).Take(count).ToList();
            var level = new PicLevelConfig();
            foreach (var theme in chosen)
            {
                var pool = byTheme[theme].Where(e => !recent.Contains(e.Word)).ToList();
                var entry = pool[random.Next(pool.Count)];
                recent.Enqueue(entry.Word);
                if (recent.Count > 24) recent.Dequeue();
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
