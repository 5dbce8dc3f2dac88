namespace Tallyfern.Engine;

/// <summary>
/// A stored file that exists but cannot be read (no permission, a folder in its place, a failing disk). The game
/// must not start over it, since a save would replace what may be whole progress: start-up stops with this
/// message instead, and the file stays as it is.
/// </summary>
public sealed class StoredFileUnreadableException(string path, string reason, Exception? inner = null)
    : IOException($"The saved file '{path}' cannot be read ({reason}). Nothing was changed: fix the file's permissions or move it away, then start the game again.", inner)
{
    public string FilePath { get; } = path;
}
