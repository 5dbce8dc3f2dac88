using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social;

/// <summary>
/// What the social pages say when a request of theirs failed. While the server can't be reached the page says so
/// already (its title, and the one tip of the spell), so a list that could not be loaded adds nothing, and an action
/// the player took hears that the server can't be reached rather than a bare "failed" or nothing at all.
/// </summary>
public static class ServerTips
{
    /// <summary>A list that could not be loaded: only a failure the server itself answered gets the list's tip.</summary>
    public static void ListFailed(string tip)
    {
        if (!ServerReach.IsOffline) TipController.ShowTip(tip);
    }

    /// <summary>An action of the player's that did not happen; <paramref name="tip"/> says why when the server answered.</summary>
    public static void ActionFailed(int code, string tip) => TipController.ShowTip(For(code, tip));

    /// <summary>The tip of a failed action: the server's own refusal keeps its tip, no answer at all says so.</summary>
    public static string For(int code, string tip) => code == 0 && ServerReach.IsOffline ? ServerReach.UnreachableTip : tip;
}
