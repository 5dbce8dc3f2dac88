using System.Collections.Concurrent;
using System.Numerics;
using System.Text;
using System.Text.Json;
using StbImageSharp;

namespace Tallyfern.Engine;

/// <summary>
/// The shipped resources under the resource root, addressed by path without extension ("Levels/judge1",
/// "Sounds/Effect/TrueWord"). Pictures and fonts are cached; text and bytes are read on each request.
/// </summary>
public sealed class ResourceStore
{
    public const string DefaultFontPath = "Fonts/DejaVuSans";

    // Decoded pictures and parsed fonts never change, so every runtime in the process shares them.
    private static readonly ConcurrentDictionary<string, Texture> SharedTextures = new();
    private static readonly ConcurrentDictionary<string, Font> SharedFonts = new();

    private readonly Dictionary<string, string> _index = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<ResourceStore, string, object?>> _loaders = new();
    private readonly Dictionary<(Type, string), object?> _loaded = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unreadableFonts = new(StringComparer.Ordinal);
    private Dictionary<string, Vector4>? _slices;
    private bool _indexed;

    public ResourceStore(string root, ITextMeasurer? measurer = null)
    {
        Root = Path.GetFullPath(root);
        TextMeasurer = measurer ?? FontMetricsMeasurer.Instance;
    }

    public string Root { get; }

    public ITextMeasurer TextMeasurer { get; }

    public Font DefaultFont => LoadFont(DefaultFontPath) ?? throw new FileNotFoundException($"The default font '{DefaultFontPath}' is missing.");

    /// <summary>The file behind a resource path, or null.</summary>
    public string? Resolve(string path)
    {
        EnsureIndex();
        return _index.TryGetValue(Normalize(path), out var file) ? file : null;
    }

    public bool Exists(string path) => Resolve(path) is not null;

    /// <summary>Every resource path under a folder ("Levels" gives "Levels/…").</summary>
    public IEnumerable<string> List(string folder)
    {
        EnsureIndex();
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        return _index.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal);
    }

    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path);
        if (file is null) return null;
        try { return File.ReadAllBytes(file); }
        catch (IOException e)
        {
            Log.Error($"Reading resource '{path}' failed: {e.Message}");
            return null;
        }
    }

    /// <summary>UTF-8 text (a byte-order mark is dropped), or null when missing.</summary>
    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        if (bytes is null) return null;
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public Texture? LoadTexture(string path)
    {
        var file = Resolve(path);
        if (file is null)
        {
            // Drawn as a plain box in its place: said once per picture, so a lost file is found by name.
            if (FirstReport(path)) Log.Warn($"Picture '{path}' is missing; a plain box is drawn in its place.");
            return null;
        }
        if (SharedTextures.TryGetValue(file, out var cached))
        {
            cached.AskedForAgain();
            return cached;
        }
        try
        {
            var texture = Images.DecodeFile(file, path);
            return SharedTextures.GetOrAdd(file, texture);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentException)
        {
            if (FirstReport(path)) Log.Error($"Picture '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    private bool FirstReport(string path)
    {
        lock (_reportedMissing) return _reportedMissing.Add(Normalize(path));
    }

    /// <summary>A sprite over a whole picture; 9-slice borders come from "Textures/slices" when listed there.</summary>
    public Sprite? LoadSprite(string path)
    {
        var key = Normalize(path);
        if (_sprites.TryGetValue(key, out var s))
        {
            s.Texture.AskedForAgain();
            return s;
        }
        var texture = LoadTexture(path);
        if (texture is null) return null;
        var name = key[(key.LastIndexOf('/') + 1)..];
        Slices.TryGetValue(name, out var border);
        s = new Sprite(texture, border: border, name: name);
        _sprites[key] = s;
        return s;
    }

    /// <summary>The font, or null when it is missing or unreadable; an unreadable one is read and reported once.</summary>
    public Font? LoadFont(string path)
    {
        var file = Resolve(path);
        if (file is null) return null;
        if (SharedFonts.TryGetValue(file, out var cached)) return cached;
        lock (_unreadableFonts)
            if (_unreadableFonts.Contains(file)) return null;
        try
        {
            return SharedFonts.GetOrAdd(file, Font.FromFile(Normalize(path), file));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // Every label asks for its font: the file is not read, nor the fault told, again in this run.
            lock (_unreadableFonts) _unreadableFonts.Add(file);
            Log.Error($"Font '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Lets an engine module load its own resource type (audio clips, for one) through <see cref="Load{T}"/>.</summary>
    public void RegisterLoader<T>(Func<ResourceStore, string, T?> loader) where T : class => _loaders[typeof(T)] = (s, p) => loader(s, p);

    /// <summary>Loads and caches a resource of any registered type; null when missing or unreadable.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Texture)) return LoadTexture(path) as T;
        if (typeof(T) == typeof(Sprite)) return LoadSprite(path) as T;
        if (typeof(T) == typeof(Font)) return LoadFont(path) as T;
        if (typeof(T) == typeof(string)) return LoadText(path) as T;
        if (typeof(T) == typeof(byte[])) return LoadBytes(path) as T;
        var key = (typeof(T), Normalize(path));
        if (_loaded.TryGetValue(key, out var done)) return done as T;
        if (!_loaders.TryGetValue(typeof(T), out var loader))
            throw new InvalidOperationException($"No loader for {typeof(T).Name} resources.");
        var value = loader(this, path);
        _loaded[key] = value;
        return value as T;
    }

    private Dictionary<string, Vector4> Slices => _slices ??= ReadSlices();

    private Dictionary<string, Vector4> ReadSlices()
    {
        var result = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        var text = LoadText("Textures/slices");
        if (text is null) return result;
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Array || p.Value.GetArrayLength() != 4) continue;
                // Listed as left, top, right, bottom; sprites keep left, bottom, right, top.
                var a = p.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                result[p.Name] = new Vector4(a[0], a[3], a[2], a[1]);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"Textures/slices is unreadable: {e.Message}");
        }
        return result;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');

    private void EnsureIndex()
    {
        if (_indexed) return;
        _indexed = true;
        if (!Directory.Exists(Root))
        {
            Log.Error($"Resource folder '{Root}' is missing.");
            return;
        }
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            var dot = rel.LastIndexOf('.');
            var slash = rel.LastIndexOf('/');
            var key = dot > slash + 1 ? rel[..dot] : rel;
            // A file without an extension and one with it share a key; the first one found wins, by name order.
            if (!_index.TryGetValue(key, out var existing) || string.CompareOrdinal(file, existing) < 0) _index[key] = file;
        }
    }
}
