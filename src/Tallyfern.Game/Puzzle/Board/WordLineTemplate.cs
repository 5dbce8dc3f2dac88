using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>Builds one answer line: an empty row its cells are laid into.</summary>
public static class WordLineTemplate
{
    public const string Path = "Puzzle/WordLine";

    public static WordLine Build()
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, () => new GameObject("WordLine", rect: true).AddComponent<WordLine>().GameObject);
        var built = Templates.Instantiate(Path) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        return built.GetComponent<WordLine>()!;
    }
}
