using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Framework.Globals;

/// <summary>Global state of the running game.</summary>
public static class AppGlobals
{
    /// <summary>The dispatcher nearly every event goes through.</summary>
    public static EventDispatcher EventDispatcher { get; private set; } = new();

    internal static void ResetForTests()
    {
        EventDispatcher.Dispose();
        EventDispatcher = new EventDispatcher();
    }
}
