namespace Tallyfern.Game.Home.Chests;

/// <summary>
/// The kinds of chest. The values are stored and reported, so they stay as they are; the star chest is kept in the
/// rules and the reports although the home page's second chest shows the word chest.
/// </summary>
public enum ChestSort
{
    Level_Chest = 0,
    Star_Chest = 1,
    Treasurehunt_Chest = 2,
    Chapter_Chest = 3,
    Word_Chest = 4,
}
