namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// A page of Home's strip still locked for the player: its icon with a lock, its name and the level that opens it.
/// A feature may give its page a locked look of its own by registering the page's locked template
/// (<see cref="HomeTabPages"/>); this one is used for every page that does not.
/// </summary>
public sealed class LockedTabPage : TabPage
{
    public int pageIndex;
}
