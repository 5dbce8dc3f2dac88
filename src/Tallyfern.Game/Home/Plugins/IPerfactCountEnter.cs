namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The crown icon of the perfect-count entry. Its template (<see cref="HomeWidgets.CrownIcon"/>) carries a
/// component with this face, placed on the home controller's crown entry (which also shows the countdown).
/// </summary>
public interface IPerfactCountEnter
{
    /// <summary>Shows the crown of the stars collected, with its change or idle animation; called once the controller has updated the event.</summary>
    void Init();

    /// <summary>Stops the idle animation (the dialog was opened).</summary>
    void StopCrownSpriteAnim();
}
