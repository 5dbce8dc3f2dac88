using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// The upload of a logged-in player's local progress that pausing and quitting ask for: the cloud sync's own
/// upload, unless a test puts a counter in its place.
/// </summary>
public static class CloudSyncStandIn
{
    static CloudSyncStandIn() => GameStatics.Register(Reset);

    public static Action PostLocalData { get; set; } = Upload;

    public static void Reset() => PostLocalData = Upload;

    private static void Upload() => SynchronizeScr.Instance.PostLocalData();
}
