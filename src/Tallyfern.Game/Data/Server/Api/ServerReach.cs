using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// Whether the game server answered the last request that went out: a spell of failures (no connection, a time-out,
/// an HTTP error) makes the game offline until a request is answered again. The social pages then say so and mark
/// what they show as the last loaded; the first of them to be seen says it once in a tip, and the spell's first
/// failure is the one warned of in the log (the rest are noted quietly).
/// </summary>
public static class ServerReach
{
    public const string OfflineTip = "The game server can't be reached. You see what was loaded last.";
    public const string UnreachableTip = "The game server can't be reached. Please try again later.";

    /// <summary>The running game's reach.</summary>
    public sealed class State
    {
        public bool Offline;
        public bool Announced;
    }

    private static State Current => GameServices.Get<State>();

    public static bool IsOffline => Current.Offline;

    /// <summary>A request failed on the way; true when this starts a spell of failures (to be warned of).</summary>
    public static bool Failed()
    {
        var state = Current;
        if (state.Offline) return false;
        state.Offline = true;
        state.Announced = false;
        return true;
    }

    /// <summary>The server answered a request.</summary>
    public static void Answered()
    {
        var state = Current;
        if (!state.Offline) return;
        state.Offline = false;
        Log.Info("The game server answers again.");
    }

    /// <summary>True once in a spell of failures: the caller tells the player.</summary>
    public static bool TakeAnnouncement()
    {
        var state = Current;
        if (!state.Offline || state.Announced) return false;
        state.Announced = true;
        return true;
    }
}
