namespace Tallyfern.Game.Data.Server.Http;

/// <summary>The MIME type of an image file, by its extension.</summary>
public static class ContentTypeHelper
{
    public static readonly IReadOnlyDictionary<string, string> MimeTypes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["jpe"] = "image/jpeg",
        ["jpeg"] = "image/jpeg",
        ["jpg"] = "image/jpeg",
        ["png"] = "image/png",
    };

    /// <summary>"" for no path or no extension; an extension outside the table is the caller's error.</summary>
    public static string GetFileContentType(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var extension = Path.GetExtension(path);
        if (extension.Length <= 1) return "";
        var key = extension[1..].ToLowerInvariant();
        return MimeTypes.TryGetValue(key, out var type)
            ? type
            : throw new ArgumentException($"No content type is known for '.{key}' files.", nameof(path));
    }
}
