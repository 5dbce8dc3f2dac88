/*
 * Generates the three games one after another: build the levels, write their pictures, write the
 * JSON, log a line. The first two games share one EmojiArt, while the third draws its own parts
 * before building. Each game has its own generator, seeded one apart, so a change in how one game
 * draws random numbers leaves the others as they were.
 */
using Tallyfern.Content.Cli;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// Writes the picture mini-games' content: "Misc/find_levels" with its scenes and answer pictures,
/// "Misc/pic2word_levels" with its emoji icons, and "Misc/lenovo_levels" with its pieces.
/// </summary>
internal static class PictureGamesCommand
{
    public static int Run(ContentOptions options)
    {
        var art = new EmojiArt(options.SourcesDir);
        var assets = options.AssetsDir;

        var find = FindWordBuilder.Build(new Random(options.Seed));
        FindWordBuilder.WritePictures(art, assets, find);
        PictureFiles.WriteJson(assets, "Misc/find_levels", FindWordBuilder.Json(find));
        options.Log.WriteLine($"Find word: {find.Count} questions with their pictures");

        var pic = Pic2WordBuilder.Build(new Random(options.Seed + 1));
        Pic2WordBuilder.WriteIcons(art, assets, pic);
        PictureFiles.WriteJson(assets, "Misc/pic2word_levels", Pic2WordBuilder.Json(pic));
        options.Log.WriteLine($"Pic2Word: {pic.levels.Count} levels");

        var parts = LenovoBuilder.Draw();
        var lenovo = LenovoBuilder.Build(parts, new Random(options.Seed + 2));
        LenovoBuilder.WritePictures(assets, parts);
        PictureFiles.WriteJson(assets, "Misc/lenovo_levels", LenovoBuilder.Json(lenovo));
        // WriteReviewSheet runs inside this log text, so removing the line would also drop that
        // call.
        options.Log.WriteLine($"Lenovo: {lenovo.levels.Count} levels, {parts.Values.Sum(p => p.Count)} parts; review sheet {LenovoBuilder.WriteReviewSheet(parts)}");
        // The bitmaps are released last because the calls above still take the parts.
        foreach (var picture in parts.Values.SelectMany(p => p)) picture.Bitmap.Dispose();
        return 0;
    }
}
