namespace Tallyfern.Engine;

/// <summary>
/// Where the game keeps its data: a folder given on the command line, else the TALLYFERN_DATA_DIR variable
/// (for tests), else the settings' folder, else $XDG_DATA_HOME/tallyfern, else ~/.local/share/tallyfern.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TALLYFERN_DATA_DIR";

    /// <summary>
    /// Creates the folder when it is missing. A new data folder is its owner's only (0700): it holds the player's
    /// credentials. Its parents are made as usual; a folder that already exists keeps its rights.
    /// </summary>
    public static void Create(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (Directory.Exists(full)) return;
        var parent = Path.GetDirectoryName(full.TrimEnd(Path.DirectorySeparatorChar));
        if (!string.IsNullOrEmpty(parent)) Directory.CreateDirectory(parent);
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(full);
        else Directory.CreateDirectory(full, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public static string Resolve(string? commandLine = null, string? configured = null)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        if (!string.IsNullOrWhiteSpace(configured)) return Path.GetFullPath(configured);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tallyfern");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tallyfern");
    }
}
