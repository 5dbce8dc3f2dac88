namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The pan a tile belongs to, for the rebuilds a tile sets off itself.</summary>
public interface ILetterBoxHost
{
    /// <summary>Closes the gap after a decoy tile was blown up.</summary>
    void ReshowBoxes();

    void UpdateLetters(bool newOrder, bool show);
}
