namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>Stand-in until the home chests are built: the chest rules' own chest kinds replace it; the values are theirs.</summary>
public enum ChestSort
{
    Level_Chest = 0,
    Star_Chest = 1,
    Treasurehunt_Chest = 2,
    Chapter_Chest = 3,
    Word_Chest = 4,
}
