namespace Tallyfern.Content.Cli;

/// <summary>Finds the repository root by walking up to the folder that holds the solution file.</summary>
internal static class RepoLocator
{
    public static string? FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tallyfern.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
