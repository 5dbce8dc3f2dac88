namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// One caller's share of the counted loading indicator: taken at most once, and given back only while it is still
/// counted. A scene change forgets every share, so a hold taken before one gives nothing back after it, and can
/// never hide the indicator that someone else is showing.
/// </summary>
public sealed class LoadingPanelHold
{
    private ScenesController? _scenes;
    private int _resets;

    /// <summary>This hold counts in the indicator now.</summary>
    public bool IsHeld => _scenes is { IsDestroyed: false } scenes && scenes.LoadingPanelResets == _resets;

    /// <summary>Shows the indicator, unless this hold already counts.</summary>
    public void Take()
    {
        if (IsHeld) return;
        var scenes = ScenesController.Instance;
        _scenes = null;
        if (scenes is null) return;
        scenes.ShowLoadingPanel();
        _scenes = scenes;
        _resets = scenes.LoadingPanelResets;
    }

    /// <summary>Gives this hold's show back, if it still counts.</summary>
    public void Release()
    {
        if (IsHeld) _scenes!.HideLoadingPanel();
        _scenes = null;
    }
}
