namespace Tallyfern.Engine;

/// <summary>
/// Finds the shipped resources: the folder TALLYFERN_ASSETS_DIR names (the benchmark program starts the game on a
/// made-up catalogue that way), else the assets/ folder beside the program, else the nearest one above it.
/// </summary>
public static class ResourceRoot
{
    public const string EnvironmentVariable = "TALLYFERN_ASSETS_DIR";

    public static string Find()
    {
        var given = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(given))
        {
            if (Directory.Exists(given)) return Path.GetFullPath(given);
            Log.Error($"{EnvironmentVariable}='{given}' is no folder; the shipped resources beside the program are used.");
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
