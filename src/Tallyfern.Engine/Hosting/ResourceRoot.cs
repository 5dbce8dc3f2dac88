namespace Tallyfern.Engine;

/// <summary>Finds the shipped resources: the assets/ folder beside the program, else the nearest one above it.</summary>
public static class ResourceRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
