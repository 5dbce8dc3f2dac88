namespace Tallyfern.Content.Cli;

/// <summary>What every command gets: the seed that makes its output reproducible and where to read and write.</summary>
internal sealed record ContentOptions(int Seed, string RepoRoot, string SourcesDir)
{
    public const int DefaultSeed = 20261230;

    public string AssetsDir => Path.Combine(RepoRoot, "assets");

    public TextWriter Log { get; init; } = Console.Out;
}
