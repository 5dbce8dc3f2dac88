using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The pan's view of the level catalogue's progress record: reads and writes go straight to the record.</summary>
public sealed class GameProgressPanView : IPanProgress
{
    public GameProgressPanView(GameProgressInfo record) => Record = record ?? throw new ArgumentNullException(nameof(record));

    public GameProgressInfo Record { get; }

    public int currentLevel => Record.currentLevel;

    public string removedLetters
    {
        get => Record.removedLetters ?? "";
        set => Record.removedLetters = value ?? "";
    }

    public string unfrozenLetters
    {
        get => Record.unfrozenLetters ?? "";
        set => Record.unfrozenLetters = value ?? "";
    }
}
