using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>Blocks and unblocks the touch input of the whole interface, by switching the input object off and on.</summary>
public static class InputBlocker
{
    /// <summary>The object carrying the interface's input, registered by <see cref="EventSystemOnly"/>.</summary>
    public static GameObject? CurrentEventSystem => GameServices.Find<EventSystemOnly>()?.GameObject;

    public static bool IsBlocked => CurrentEventSystem.IsAlive() && !CurrentEventSystem.ActiveSelf;

    public static void Show() => Set(false);

    public static void Hide() => Set(true);

    private static void Set(bool inputOn)
    {
        var target = CurrentEventSystem;
        if (!target.IsAlive() || target.ActiveSelf == inputOn) return;
        target.SetActive(inputOn);
    }
}
