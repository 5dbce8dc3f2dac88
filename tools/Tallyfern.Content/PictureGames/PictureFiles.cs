using SkiaSharp;
using Tallyfern.Content.Art;
using Tallyfern.Content.Output;

namespace Tallyfern.Content.PictureGames;

/// <summary>Where the picture games' files go under assets/, and writing a picture there.</summary>
internal static class PictureFiles
{
    /// <summary>Pic2Word's icons, by picture name.</summary>
    public const string EmojiFolder = "Pictures/Emoji";

    /// <summary>Find word's scene pictures and the small answer pictures over them.</summary>
    public const string FindFolder = "Pictures/Find";

    /// <summary>Lenovo's pieces (the folder the board falls back to for a piece's picture).</summary>
    public const string PiecesFolder = "Pieces";

    public static void WritePng(string assets, string resource, SKBitmap bitmap)
    {
        var path = Path.Combine(assets, resource + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        AtomicFile.WriteBytes(path, TextureRenderer.EncodePng(image));
    }

    public static void WriteJson(string assets, string resource, string json)
    {
        var path = Path.Combine(assets, resource + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteText(path, json);
    }

    /// <summary>Removes the PNGs of a folder before it is written again, so a dropped picture does not linger.</summary>
    public static void ClearPngs(string assets, string folder)
    {
        var dir = Path.Combine(assets, folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, "*.png")) File.Delete(file);
    }
}
