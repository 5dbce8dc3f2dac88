namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>A level's pan progress kept in memory only: side modes that save nothing, and tests.</summary>
public sealed class PanProgress : IPanProgress
{
    private string _removed = "";
    private string _unfrozen = "";

    public PanProgress(int level = 1) => currentLevel = level;

    public int currentLevel { get; set; }

    public string removedLetters { get => _removed; set => _removed = value ?? ""; }

    public string unfrozenLetters { get => _unfrozen; set => _unfrozen = value ?? ""; }
}
