namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>Waits for the chest rules' own chest kinds; the values are theirs.</summary>
public enum ChestSort
{
    Level_Chest = 0,
    Star_Chest = 1,
    Treasurehunt_Chest = 2,
    Chapter_Chest = 3,
    Word_Chest = 4,
}
