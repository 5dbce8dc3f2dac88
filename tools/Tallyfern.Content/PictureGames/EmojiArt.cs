using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using Tallyfern.Content.Cli;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// The emoji set's colour pictures (SVG, installed by setup.sh with npm), looked up by annotation in its catalogue
/// and rasterised at the asked size with librsvg's command-line tool, which setup.sh installs too.
/// </summary>
internal sealed class EmojiArt(string sourcesDir)
{
    private string Package => Path.Combine(sourcesDir, "node_modules", "openmoji");

    private Dictionary<string, string>? _hexcodes;

    /// <summary>The emoji's code (its SVG file name) for an annotation; throws for one the catalogue lacks.</summary>
    public string Hexcode(string annotation)
    {
        _hexcodes ??= LoadCatalogue();
        return _hexcodes.TryGetValue(annotation, out var code) ? code
            : throw new InvalidOperationException($"The emoji catalogue has no emoji annotated '{annotation}'.");
    }

    /// <summary>The set's fill of the water that boats stand in: a square patch that shows its edges on a scene's own sea.</summary>
    public const string WaterFill = "fill=\"#92d3f5\"";

    /// <summary>The emoji drawn standing in a square of water; drawn without it, the wave line alone under them.</summary>
    public static readonly HashSet<string> StandsInWater = new(StringComparer.Ordinal) { "passenger ship", "sailboat" };

    /// <summary>The emoji drawn on a transparent square of the given side.</summary>
    public SKBitmap Render(string annotation, int side)
    {
        var svg = Path.Combine(Package, "color", "svg", Hexcode(annotation) + ".svg");
        if (!File.Exists(svg)) throw new SourceMissingException($"Missing source file {svg}. Run tools/Tallyfern.Content/setup.sh first.");
        string? dry = null;
        if (StandsInWater.Contains(annotation))
        {
            dry = Path.Combine(Path.GetTempPath(), $"tallyfern-emoji-{Environment.ProcessId}-dry.svg");
            File.WriteAllText(dry, File.ReadAllText(svg).Replace(WaterFill, "fill=\"none\"", StringComparison.OrdinalIgnoreCase));
            svg = dry;
        }
        var png = Path.Combine(Path.GetTempPath(), $"tallyfern-emoji-{Environment.ProcessId}-{side}.png");
        try
        {
            var start = new ProcessStartInfo("rsvg-convert") { RedirectStandardError = true };
            foreach (var arg in new[] { "-w", side.ToString(), "-h", side.ToString(), "-o", png, svg }) start.ArgumentList.Add(arg);
            using var process = Process.Start(start) ?? throw new SourceMissingException("rsvg-convert could not be started. Run tools/Tallyfern.Content/setup.sh first.");
            string error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"rsvg-convert failed on {svg}: {error}");
            return SKBitmap.Decode(png) ?? throw new InvalidOperationException($"rsvg-convert wrote no picture for {svg}.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new SourceMissingException("rsvg-convert is missing. Run tools/Tallyfern.Content/setup.sh first.");
        }
        finally
        {
            File.Delete(png);
            if (dry is not null) File.Delete(dry);
        }
    }

    private Dictionary<string, string> LoadCatalogue()
    {
        var file = Path.Combine(Package, "data", "openmoji.json");
        if (!File.Exists(file)) throw new SourceMissingException($"Missing source file {file}. Run tools/Tallyfern.Content/setup.sh first.");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var codes = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var emoji in document.RootElement.EnumerateArray())
        {
            // Skin-tone variants share their base's annotation; the base picture is the one to use.
            if (emoji.TryGetProperty("skintone", out var tone) && tone.ValueKind != JsonValueKind.Null && tone.ToString().Length > 0) continue;
            var annotation = emoji.GetProperty("annotation").GetString();
            var code = emoji.GetProperty("hexcode").GetString();
            if (annotation is not null && code is not null) codes.TryAdd(annotation, code);
        }
        return codes;
    }
}
