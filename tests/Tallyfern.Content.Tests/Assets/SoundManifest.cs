/*
 * Reads the shipped clip list on first use and keeps it for the sound tests, which take entries
 * from Effects or Music and turn them into disk paths with FullPath.
 */
using System.Text.Json.Nodes;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>Sounds/clips.json as shipped: every effect and music clip with its file under Sounds/.</summary>
internal static class SoundManifest
{
    /// <summary>
    /// Lazy also keeps an exception thrown here, so a missing file or key fails each later use the
    /// same way.
    /// </summary>
    private static readonly Lazy<(List<SoundManifestEntry> Effects, List<SoundManifestEntry> Music)> Loaded = new(() =>
    {
        var root = JsonNode.Parse(System.IO.File.ReadAllText(AssetFolder.PathOf("Sounds/clips.json")))!;
        List<SoundManifestEntry> Read(string key) => root[key]!.AsArray()
            .Select(e => new SoundManifestEntry(e!["name"]!.GetValue<string>(), e["file"]!.GetValue<string>(), e["seconds"]!.GetValue<double>()))
            .ToList();
        return (Read("effects"), Read("music"));
    });

    public static IReadOnlyList<SoundManifestEntry> Effects => Loaded.Value.Effects;
    public static IReadOnlyList<SoundManifestEntry> Music => Loaded.Value.Music;

    public static string FullPath(SoundManifestEntry entry) => AssetFolder.PathOf("Sounds/" + entry.File);
}
