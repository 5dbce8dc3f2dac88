namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// A page of Home's strip whose feature is not in the game yet, or is still locked for the player: its icon, its
/// name and one calm line. The page's own feature replaces it by registering its template
/// (<see cref="HomeTabPages"/>).
/// </summary>
public sealed class StandInTabPage : TabPage
{
    public int pageIndex;
    public bool locked;
}
