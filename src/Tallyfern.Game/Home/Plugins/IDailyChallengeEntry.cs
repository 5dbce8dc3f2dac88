namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The daily crossword's entry on the home page. Its template (<see cref="HomeWidgets.DailyChallengeEntry"/>)
/// carries a component with this face; the controller shows its holder and plays this when a chest unlocks it.
/// </summary>
public interface IDailyChallengeEntry
{
    void ShowFirstShowAnim();

    /// <summary>Today's puzzle is done: the entry only waits for the next one and calls for nothing.</summary>
    bool IsDone { get; }
}
