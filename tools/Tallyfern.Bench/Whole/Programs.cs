namespace Tallyfern.Bench.Whole;

/// <summary>
/// Where the game and the floor were built, beside this tool in the same configuration: the game as its play
/// command builds it (the Release build is compiled ahead of time), each started through its own launcher.
/// </summary>
public sealed record Programs(string Game, string Floor)
{
    public static Programs? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Tallyfern.sln"))) continue;
            var game = Launcher(Path.Combine(dir.FullName, "src", "Tallyfern.Desktop", "bin"), "Tallyfern");
            var floor = Launcher(Path.Combine(dir.FullName, "tools", "Tallyfern.Floor", "bin"), "Tallyfern.Floor");
            return game is null || floor is null ? null : new Programs(game, floor);
        }
        return null;
    }

    private static string? Launcher(string bin, string name)
    {
        foreach (var configuration in new[] { "Release", "Debug" })
        {
            var path = Path.Combine(bin, configuration, "net10.0", name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>The game with its flags; offscreen unless <paramref name="window"/>.</summary>
    public IReadOnlyList<string> GameCommand(string dataFolder, int frames, bool window) =>
        [Game, .. window ? Array.Empty<string>() : ["--offscreen"], "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataFolder];

    public IReadOnlyList<string> FloorCommand(int frames, bool window) =>
        [Floor, .. window ? Array.Empty<string>() : ["--offscreen"], "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
}
