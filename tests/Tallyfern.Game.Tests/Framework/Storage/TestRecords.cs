/*
 * Supplies two small records for the storage tests, each with its own tag, JSON writer and reader.
 * ProgressRecord can also be told to break off in the middle of a write.
 */
using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Framework.Storage;

/// <summary>A record with a nested list, as the level progress records have.</summary>
public sealed record ProgressRecord(int Level, List<string> Found) : ICacheRecord<ProgressRecord>
{
    public static string RecordTag => "test_progress";

    /// <summary>Set to make the next write fail halfway, as a full disk or a crash would.</summary>
    public static bool FailHalfway { get; set; }

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("level", Level);
        // Pushes the partial object out before the possible throw, so a failure leaves truncated
        // output, not an empty one.
        writer.Flush();
        if (FailHalfway) throw new IOException("disk full");
        writer.WriteStartArray("found");
        foreach (var word in Found) writer.WriteStringValue(word);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// A missing property or a value of the wrong kind throws here, which is how a damaged record
    /// shows itself.
    /// </summary>
    public static ProgressRecord ReadFrom(JsonElement element) =>
        new(element.GetProperty("level").GetInt32(), element.GetProperty("found").EnumerateArray().Select(e => e.GetString()!).ToList());

    /// <summary>
    /// The equality a record gets by default would compare the lists by reference, and a loaded
    /// copy would never match.
    /// </summary>
    public bool Equals(ProgressRecord? other) => other is not null && Level == other.Level && Found.SequenceEqual(other.Found);

    /// <summary>
    /// Equal records have equal levels, so the level alone keeps the hash consistent with Equals.
    /// </summary>
    public override int GetHashCode() => Level;
}

/// <summary>
/// Keeps default equality, which compares the array by reference, so tests compare Indexes instead.
/// </summary>
public sealed record OrderRecord(int[] Indexes) : ICacheRecord<OrderRecord>
{
    public static string RecordTag => "test_order";

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("indexes");
        foreach (var i in Indexes) writer.WriteNumberValue(i);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public static OrderRecord ReadFrom(JsonElement element) =>
        new(element.GetProperty("indexes").EnumerateArray().Select(e => e.GetInt32()).ToArray());
}
