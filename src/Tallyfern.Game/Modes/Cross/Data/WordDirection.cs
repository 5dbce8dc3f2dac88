namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>Which way a crossword answer runs from its first square.</summary>
public enum WordDirection
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
