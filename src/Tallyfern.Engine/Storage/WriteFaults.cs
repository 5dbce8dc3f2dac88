namespace Tallyfern.Engine;

/// <summary>
/// The stored files whose last save failed in this run. A disk that stays full fails every save of a file; the
/// first failure is reported, the rest are not, until a save of that file works again.
/// </summary>
public sealed class WriteFaults
{
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    /// <summary>Notes a failed save; true when it is the first since the file last saved well (report it then).</summary>
    public bool Failed(string path)
    {
        lock (_failing) return _failing.Add(path);
    }

    /// <summary>Notes a save that worked; true when the file had been failing (worth a line that it works again).</summary>
    public bool Saved(string path)
    {
        lock (_failing) return _failing.Count > 0 && _failing.Remove(path);
    }
}
