namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>What the pan reads and writes of a level's saved progress.</summary>
public interface IPanProgress
{
    int currentLevel { get; }

    /// <summary>The decoy letters destroyed so far, one appended per destruction.</summary>
    string removedLetters { get; set; }

    /// <summary>Empty while the chains hold; the whole frozen string once the hammer broke one.</summary>
    string unfrozenLetters { get; set; }
}
