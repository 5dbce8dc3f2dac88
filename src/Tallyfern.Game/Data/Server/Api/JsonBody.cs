using System.Text;
using System.Text.Json;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>A compact JSON object written key by key, in the order the server's contract lists them.</summary>
public static class JsonBody
{
    public static string Object(Action<Utf8JsonWriter> writeMembers)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, JsonFields.CompactWriter))
        {
            w.WriteStartObject();
            writeMembers(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
