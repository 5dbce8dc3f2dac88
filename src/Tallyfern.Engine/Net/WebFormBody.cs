using System.Text;

namespace Tallyfern.Engine;

/// <summary>Encodes form sections as a multipart/form-data body.</summary>
public static class WebFormBody
{
    /// <summary>The body bytes and the Content-Type that names their boundary.</summary>
    public static (byte[] Body, string ContentType) Encode(IReadOnlyList<WebFormSection> sections, string? boundary = null)
    {
        boundary ??= "----tallyfern" + Guid.NewGuid().ToString("N");
        using var ms = new MemoryStream();
        foreach (var s in sections)
        {
            var head = new StringBuilder();
            head.Append("--").Append(boundary).Append("\r\n");
            head.Append("Content-Disposition: form-data; name=\"").Append(Quote(s.Name)).Append('"');
            if (s.FileName is { } file) head.Append("; filename=\"").Append(Quote(file)).Append('"');
            head.Append("\r\n");
            if (s.ContentType is { Length: > 0 } type) head.Append("Content-Type: ").Append(type).Append("\r\n");
            else if (s.FileName is not null) head.Append("Content-Type: application/octet-stream\r\n");
            head.Append("\r\n");
            Write(ms, head.ToString());
            ms.Write(s.Data);
            Write(ms, "\r\n");
        }
        Write(ms, "--" + boundary + "--\r\n");
        return (ms.ToArray(), "multipart/form-data; boundary=" + boundary);
    }

    // Quotes and line breaks would end the header early; names come from the game, but stay safe.
    private static string Quote(string text) => text.Replace("\"", "%22", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    private static void Write(MemoryStream ms, string text) => ms.Write(Encoding.UTF8.GetBytes(text));
}
