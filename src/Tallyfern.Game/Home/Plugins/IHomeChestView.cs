namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The home page's two progress chests (level and word), as the home controller drives them. The chest view's
/// template (<see cref="HomeWidgets.ChestView"/>) carries a component with this face; it listens to
/// "onChestCollect" and "onChestCollectWith" itself.
/// </summary>
public interface IHomeChestView
{
    /// <summary>The word chest was found ready.</summary>
    bool StarCanOpen { get; }

    /// <summary>The level chest was found ready.</summary>
    bool LevelCanOpen { get; }

    /// <summary>Both chests' first appearance; it records the appearance as shown.</summary>
    void StartChestViewFirstShowAnim();

    /// <summary>The word chest's progress animated after a level.</summary>
    void UpdateStarChestProgress();

    /// <summary>The level chest's light sweep after a level.</summary>
    void UpdateLevelChestProgress();

    void KillTweener();

    /// <summary>Removes its button handlers and listeners; the controller calls it when Home is left.</summary>
    void Dispose();
}
