namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The mini-game mode entry of the home page, as the home controller drives it. Its template
/// (<see cref="HomeWidgets.PlayModeEntry"/>) carries a component with this face.
/// </summary>
public interface IPlayModeEntryController
{
    void Init();

    /// <summary>Shows the mode the level offers (or hides the entry).</summary>
    void CheckEntry(int level);

    void HidePlayModeEntry();

    /// <summary>The entry's first appearance after a delay.</summary>
    void StartFirstShowAnim(int level, float delay);

    void Dispose();
}
