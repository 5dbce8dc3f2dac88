using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>Waits for the cloud sync's <c>SynchronizeScr.PostLocalData</c>: uploads the local progress of a logged-in player.</summary>
public static class CloudSyncStandIn
{
    static CloudSyncStandIn() => GameStatics.Register(Reset);

    public static Action PostLocalData { get; set; } = static () => { };

    public static void Reset() => PostLocalData = static () => { };
}
