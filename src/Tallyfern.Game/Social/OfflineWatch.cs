using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social;

/// <summary>
/// What a social page needs of the server's reach: told each frame, it answers when the game went offline or the
/// server answered again, and while the page is in view it says once, in a tip, that what it shows is the last
/// loaded. One bool compared a frame; nothing is made.
/// </summary>
public sealed class OfflineWatch
{
    private bool _offline;

    /// <summary>True when the reach changed since the last call; <paramref name="offline"/> is the new state.</summary>
    public bool Changed(bool inView, out bool offline)
    {
        offline = ServerReach.IsOffline;
        if (offline && inView && ServerReach.TakeAnnouncement()) TipController.ShowTip(ServerReach.OfflineTip);
        if (offline == _offline) return false;
        _offline = offline;
        return true;
    }
}
