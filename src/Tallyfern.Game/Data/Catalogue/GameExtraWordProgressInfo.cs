/*
 * Holds the found extra words as a cache record that turns itself into JSON and back. Member names
 * serve as the JSON keys and ReadFrom throws on a missing one, so renaming a field makes files
 * already stored unreadable.
 */
using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>Every extra word found in any level, each once.</summary>
public sealed class GameExtraWordProgressInfo : ICacheRecord<GameExtraWordProgressInfo>
{
    public const string FileName = "exword.dat";

    public List<GameExtraWordRecord>? ExtraWordRecords = new();

    /// <summary>Stays 0.</summary>
    public int ReceivedCount;

    public static string RecordTag => "GameExtraWordProgressInfo";

    public void Check() => ExtraWordRecords ??= new List<GameExtraWordRecord>();

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(nameof(ExtraWordRecords));
        // A null list is written as an empty array, because ReadFrom enumerates the value without
        // testing for null.
        foreach (var record in ExtraWordRecords ?? new List<GameExtraWordRecord>()) record.WriteTo(writer);
        writer.WriteEndArray();
        writer.WriteNumber(nameof(ReceivedCount), ReceivedCount);
        writer.WriteEndObject();
    }

    public static GameExtraWordProgressInfo ReadFrom(JsonElement e) => new()
    {
        ExtraWordRecords = e.GetProperty(nameof(ExtraWordRecords)).EnumerateArray().Select(GameExtraWordRecord.ReadFrom).ToList(),
        ReceivedCount = e.GetProperty(nameof(ReceivedCount)).GetInt32(),
    };
}
