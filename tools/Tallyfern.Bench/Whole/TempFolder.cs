/*
 * Creates a uniquely named folder under the system's temp path and deletes it with its contents on
 * disposal.
 */
namespace Tallyfern.Bench.Whole;

/// <summary>A fresh data folder, with the player's stored preferences when given.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string? prefs)
    {
        // Path's initializer has run before this body, so the name is already fixed here.
        Directory.CreateDirectory(Path);
        if (prefs is not null) File.WriteAllText(System.IO.Path.Combine(Path, "prefs.json"), prefs);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tallyfern-bench-" + Guid.NewGuid().ToString("N"));

    public string Log => System.IO.Path.Combine(Path, "tallyfern.log");

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
