using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Storage;

/// <summary>
/// One record per file in the data folder, as JSON: {"record": tag, "data": {fields}}. A file of another record
/// class is refused with an <see cref="InvalidCastException"/> and a copy kept aside ("&lt;file&gt;.corrupt-&lt;time&gt;");
/// a damaged one, or one far larger than a record can be, with an <see cref="InvalidDataException"/>, and the file
/// is moved aside, so the next load finds none and it is handled once. Both are logged with the reason. The caller
/// decides what a failed load means (most start a fresh record).
/// </summary>
public static class CacheUtil<T> where T : class, ICacheRecord<T>
{
    private const string TagProperty = "record";
    private const string DataProperty = "data";

    /// <summary>Far above any record the game writes (a lifetime of extra words is well under a megabyte).</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The file for a record name, which must stay inside the data folder.</summary>
    public static string GetPath(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var root = Path.GetFullPath(Runtime.Current.Options.DataFolder);
        var path = Path.GetFullPath(Path.Combine(root, name));
        if (!path.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Record name '{name}' leaves the data folder.", nameof(name));
        return path;
    }

    /// <summary>The record saved under the name, or null when there is none.</summary>
    public static T? Load(string name) => LoadFromBinary(GetPath(name), out var record) ? record : null;

    /// <summary>Saves the record; false (and a log line) when it could not be written. The last good file stays.</summary>
    public static bool Save(T record, string name) => SaveBinary(record, GetPath(name));

    /// <summary>Like <see cref="Load"/>, but a damaged or foreign file counts as missing (it is logged).</summary>
    public static bool TryLoad(string name, out T? record)
    {
        try
        {
            record = Load(name);
            return record is not null;
        }
        catch (Exception e) when (e is InvalidCastException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            record = null;
            return false;
        }
    }

    /// <summary>False when no file exists; throws when the file cannot be read as a T.</summary>
    public static bool LoadFromBinary(string path, out T? record)
    {
        record = null;
        if (!File.Exists(path)) return false;
        byte[] bytes;
        try
        {
            bytes = StoredFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (StoredFileTooLargeException e)
        {
            FileUtil.LogLoadFailed(path, e, KeptAside(path));
            throw new InvalidDataException($"Record file '{path}' is not a record: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileUtil.LogLoadFailed(path, e);
            throw;
        }
        record = Parse(path, bytes);
        return true;
    }

    public static bool SaveBinary(T record, string path)
    {
        ArgumentNullException.ThrowIfNull(record);
        return FileUtil.Save(path, stream =>
        {
            using var writer = new Utf8JsonWriter(stream);
            writer.WriteStartObject();
            writer.WriteString(TagProperty, T.RecordTag);
            writer.WritePropertyName(DataProperty);
            record.WriteTo(writer);
            writer.WriteEndObject();
        });
    }

    /// <summary>
    /// A broken file goes aside whole, moved: the record starts fresh in its place, and no later start meets it again.
    /// A whole record of another class is only copied: what it belongs to may still read it.
    /// </summary>
    private static string KeptAside(string path, bool broken = true) =>
        (broken ? BrokenFileArchive.MoveAside(path) : BrokenFileArchive.KeepAside(path)) is { } aside
            ? $"The file is kept as '{aside}'."
            : "The file could not be kept aside.";

    private static T Parse(string path, byte[] bytes)
    {
        string? tag;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            tag = root.ValueKind == JsonValueKind.Object && root.TryGetProperty(TagProperty, out var t) && t.ValueKind == JsonValueKind.String
                ? t.GetString()
                : null;
            if (tag == T.RecordTag && root.TryGetProperty(DataProperty, out var data) && data.ValueKind == JsonValueKind.Object)
                return T.ReadFrom(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            FileUtil.LogLoadFailed(path, e, KeptAside(path));
            throw new InvalidDataException($"Record file '{path}' is damaged: {e.Message}", e);
        }
        bool foreign = tag is not null && tag != T.RecordTag;
        FileUtil.LogLoadFailed(path, new InvalidDataException(tag is null ? "It holds no record tag." : $"It holds a '{tag}' record, not '{T.RecordTag}'."), KeptAside(path, broken: !foreign));
        if (!foreign) throw new InvalidDataException($"Record file '{path}' is not a {T.RecordTag} record.");
        throw new InvalidCastException($"Record file '{path}' holds a '{tag}' record, not '{T.RecordTag}'.");
    }
}
