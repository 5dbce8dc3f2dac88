using System.Text.Json.Nodes;
using SkiaSharp;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;

namespace Tallyfern.Content.Pictures;

/// <summary>
/// Paints the two pictures of every chapter in the chapter list: the home background, and a softer copy for the
/// game screen that stays calm behind the letters. The fallback pictures the game names (home 000002, game
/// 000001) are the pictures of chapters 2 and 1, so they always exist. The daily crossword's scene has a
/// picture of its own, "cross_game_bg": a lake at dawn, softened like the game pictures.
/// </summary>
internal static class PicturesCommand
{
    public const int Width = 540;
    public const int Height = 960;
    private const int JpegQuality = 84;
    public const string CrossPicture = "cross_game_bg";
    private const float CrossHue = 195;

    public static int Run(ContentOptions options)
    {
        var chaptersFile = AssetLayout.Chapters(options.AssetsDir);
        if (!File.Exists(chaptersFile))
        {
            options.Log.WriteLine($"No chapter list at {chaptersFile}; run the levels command first.");
            return 1;
        }

        var ids = JsonNode.Parse(File.ReadAllText(chaptersFile))!.AsArray().Select(c => c!["id"]!.GetValue<int>()).ToList();
        foreach (var dir in new[] { Path.GetDirectoryName(AssetLayout.HomePicture(options.AssetsDir, "x"))!, Path.GetDirectoryName(AssetLayout.GamePicture(options.AssetsDir, "x"))! })
        {
            if (Directory.Exists(dir))
            {
                foreach (var stale in Directory.GetFiles(dir, "*.jpg"))
                {
                    File.Delete(stale);
                }
            }
        }

        long bytes = 0;
        var kinds = Enum.GetValues<LandscapeKind>();
        foreach (var id in ids)
        {
            // Chapters of the same kind of scene are seven apart; the golden angle keeps their colours far apart too.
            var kind = kinds[(id - 1) % kinds.Length];
            var hue = ((id - 1) / kinds.Length * 137.508f + (id - 1) % kinds.Length * 51.4f + options.Seed % 360) % 360;
            var name = id.ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
            using var home = Paint(kind, hue, options.Seed * 31 + id);
            bytes += Save(home, AssetLayout.HomePicture(options.AssetsDir, name));
            using var game = Soften(home);
            bytes += Save(game, AssetLayout.GamePicture(options.AssetsDir, name));
        }

        using (var lake = Paint(LandscapeKind.Lake, CrossHue, options.Seed * 31))
        using (var cross = Soften(lake))
            bytes += Save(cross, AssetLayout.GamePicture(options.AssetsDir, CrossPicture));

        options.Log.WriteLine($"pictures: {ids.Count * 2 + 1} ({ids.Count} chapters and the crossword's), {bytes / 1024} KiB");
        return 0;
    }

    public static SKImage Paint(LandscapeKind kind, float hue, int seed)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        new LandscapePainter(Width, Height, kind, hue, seed).Paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Behind the board the picture is blurred and lightened, so letters stay easy to read.</summary>
    private static SKImage Soften(SKImage picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var blur = new SKPaint())
        {
            blur.ImageFilter = SKImageFilter.CreateBlur(5, 5, SKShaderTileMode.Clamp);
            surface.Canvas.DrawImage(picture, 0, 0, blur);
        }

        using (var veil = new SKPaint { Color = SKColors.White.WithAlpha(70) })
        {
            surface.Canvas.DrawRect(0, 0, Width, Height, veil);
        }

        return surface.Snapshot();
    }

    private static long Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        var bytes = data.ToArray();
        AtomicFile.WriteBytes(path, bytes);
        return bytes.Length;
    }
}
