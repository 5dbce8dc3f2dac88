namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The mission button of the home page, as the home controller drives it. Its template
/// (<see cref="HomeWidgets.SmallMissionEntry"/>) carries a component with this face; the controller shows the
/// entry's object exactly while <c>MissionController.IsShowMissionEntry</c> holds.
/// </summary>
public interface ISmallMissionEntry
{
    /// <summary>Whether the entry opens in its two halves on this visit.</summary>
    bool GetShowSmallMissionEntry();

    /// <summary>Sets both halves to their closed scale, before the opening.</summary>
    void InitTopAndBottomScale();

    /// <summary>Opens the two halves.</summary>
    void SmallOpenAnim();

    /// <summary>Whether the icon may change picture as the entry opens.</summary>
    void SetIsOpenChangeSprite(bool value);

    /// <summary>Refreshes the look (countdown, "Open", progress, "Finished").</summary>
    void UpdateView();

    /// <summary>Opens the mission progress dialog, not clicked and with no action (the game was opened from a mission notification).</summary>
    void ShowProgressDialog();
}
