using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Desktop.Auth;

/// <summary>
/// Protected storage on a desktop: one JSON file of secrets in the data folder that only its owner can read or
/// write (mode 0600 from the moment it is created). A file found with looser rights is tightened. Secrets are
/// never written to the log, only the names they are kept under.
/// </summary>
public sealed class OwnerOnlyCredentialFile : ICredentialStore
{
    public const string FileName = "credentials.json";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _path;

    public OwnerOnlyCredentialFile(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    public string FilePath => _path;

    public string? Read(string name) => Load().TryGetValue(name, out var secret) ? secret : null;

    public bool Write(string name, string secret)
    {
        var all = Load();
        all[name] = secret;
        return Save(all);
    }

    public void Delete(string name)
    {
        var all = Load();
        if (all.Remove(name)) Save(all);
    }

    /// <summary>A few tokens fit in a few hundred bytes; anything this large is not the game's file.</summary>
    private const long MaxFileBytes = 64 * 1024;

    private Dictionary<string, string> Load()
    {
        var secrets = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(_path)) return secrets;
        try
        {
            Tighten();
            using var doc = JsonDocument.Parse(StoredFile.ReadAllBytes(_path, MaxFileBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) secrets[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The type only (a parse message could quote the file), or the sizes of a file far too large.
            string why = e is StoredFileTooLargeException ? e.Message.TrimEnd('.') : e.GetType().Name;
            Log.Warn($"The credential file '{_path}' is unreadable ({why}); the player will need to log in again.");
        }
        return secrets;
    }

    private bool Save(Dictionary<string, string> secrets)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(_path))!;
        var temp = Path.Combine(folder, "." + FileName + "." + Environment.ProcessId + ".tmp");
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(temp);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temp, options))
            {
                using (var w = new Utf8JsonWriter(stream))
                {
                    w.WriteStartObject();
                    foreach (var (name, secret) in secrets) w.WriteString(name, secret);
                    w.WriteEndObject();
                }
                stream.Write("\n"u8);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            Tighten();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The credential file '{_path}' could not be written ({e.GetType().Name}: {e.Message}).");
            try { File.Delete(temp); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    private void Tighten()
    {
        if (OperatingSystem.IsWindows() || !File.Exists(_path)) return;
        if ((File.GetUnixFileMode(_path) & ~OwnerOnly) == 0) return;
        File.SetUnixFileMode(_path, OwnerOnly);
        Log.Warn($"The credential file '{_path}' was readable by others; it is now the owner's only.");
    }
}
