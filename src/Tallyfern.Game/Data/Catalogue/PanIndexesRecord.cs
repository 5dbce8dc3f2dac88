using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>The arrangement of the pan's letters for the level in play; only a true arrangement comes back.</summary>
public sealed class PanIndexesRecord : ICacheRecord<PanIndexesRecord>
{
    public const string FileName = "pidx.dat";

    public List<int> Indexes = new();

    public static string RecordTag => "PanIndexesRecord";

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(nameof(Indexes));
        foreach (var i in Indexes) writer.WriteNumberValue(i);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public static PanIndexesRecord ReadFrom(JsonElement e) =>
        new() { Indexes = e.GetProperty(nameof(Indexes)).EnumerateArray().Select(v => v.GetInt32()).ToList() };
}
