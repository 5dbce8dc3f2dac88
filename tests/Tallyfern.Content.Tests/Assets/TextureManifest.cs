using System.Text.Json.Nodes;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>
/// The shipped texture lists as one: Textures/textures.json (the theme's, under Textures/) and Sprites/sprites.json
/// (each feature's, with its path), with the 9-slice borders of both from Textures/slices.json.
/// </summary>
internal static class TextureManifest
{
    public sealed record Entry(string Name, string ResourcePath, int Width, int Height, bool Tintable);

    private static readonly Lazy<IReadOnlyDictionary<string, Entry>> Loaded = new(() =>
    {
        var all = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (file, folder) in new[] { ("Textures/textures.json", "Textures"), ("Sprites/sprites.json", (string?)null) })
            foreach (var (name, node) in Json(file))
            {
                var path = folder is null ? node!["path"]!.GetValue<string>() : $"{folder}/{name}";
                Assert.True(all.TryAdd(name, new Entry(name, path, node!["width"]!.GetValue<int>(), node["height"]!.GetValue<int>(), node["tintable"]!.GetValue<bool>())),
                    $"{name} is listed twice: 9-slice borders are looked up by name, so names must be unique across folders");
            }
        return all;
    });

    private static readonly Lazy<JsonObject> SlicesJson = new(() => Json("Textures/slices.json"));

    public static IReadOnlyDictionary<string, Entry> All => Loaded.Value;

    public static JsonObject Slices => SlicesJson.Value;

    public static string FileOf(Entry entry) => AssetFolder.PathOf(entry.ResourcePath + ".png");

    /// <summary>The entry listed under a resource path ("Sprites/Home/tab_shop"), or null.</summary>
    public static Entry? ByPath(string resourcePath) => All.Values.FirstOrDefault(e => e.ResourcePath == resourcePath);

    private static JsonObject Json(string path) => JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf(path)))!.AsObject();
}
