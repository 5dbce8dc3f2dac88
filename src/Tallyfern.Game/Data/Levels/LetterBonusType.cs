namespace Tallyfern.Game.Data.Levels;

/// <summary>What a letter of an answer carries; the board marks cells whose letter has a bonus.</summary>
public enum LetterBonusType
{
    None = 0,
    Letter = 1,
    Star = 2,
}
