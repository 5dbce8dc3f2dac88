using System.Text.Json;

namespace Tallyfern.Game.Framework.Storage;

/// <summary>
/// A record kept in its own file by <see cref="CacheUtil{T}"/>. Each record class writes and reads its own fixed
/// fields, so what a file holds never decides which class is built.
/// </summary>
public interface ICacheRecord<TSelf> where TSelf : ICacheRecord<TSelf>
{
    /// <summary>Names the record class in its files; a load checks it against the class asked for.</summary>
    static abstract string RecordTag { get; }

    /// <summary>Writes the record's fields as one JSON object.</summary>
    void WriteTo(Utf8JsonWriter writer);

    /// <summary>Builds the record from the object <see cref="WriteTo"/> wrote; throws on a malformed one.</summary>
    static abstract TSelf ReadFrom(JsonElement element);
}
