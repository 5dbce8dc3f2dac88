using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// One page of Home's strip (shop, growth, home, rank list, team). The strip tells it when it is selected and
/// left; a page sets itself up on its first selection (<see cref="PageInit"/>), so a preloaded neighbour costs
/// only its building. Overriding pages call the base first.
/// </summary>
public class TabPage : Behaviour
{
    /// <summary>Its <see cref="PageInit"/> has run.</summary>
    public bool initialized;

    /// <summary>It is the selected page.</summary>
    public bool selected;

    public virtual void PageInit()
    {
    }

    public virtual void PageDidSelect()
    {
        selected = true;
        if (initialized) return;
        initialized = true;
        PageInit();
    }

    public virtual void PageDidUnselect() => selected = false;
}
