namespace Tallyfern.Game.Data.Catalogue;

/// <summary>How an answer cell is shown; stored per cell in the level progress record.</summary>
public enum ShowType
{
    None = 0,
    Answer = 1,
    Placeholder = 2,
    Hint = 3,
    HammerHint = 4,
    BigHint = 5,
}
