using Tallyfern.Content.Cli;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>The committed resource root (assets/) of the repository the tests run from.</summary>
internal static class AssetFolder
{
    public static string Root { get; } = Path.Combine(
        RepoLocator.FindRepoRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No repository root."), "assets");

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
}
