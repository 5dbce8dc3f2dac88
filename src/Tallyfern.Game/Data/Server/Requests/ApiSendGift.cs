using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Sends a gift from the logged-in player; the sender is always the player. Fails unsent when nobody is logged in.</summary>
public sealed class ApiSendGift(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "user/sendGift";

    public void Request(string toUserId, int giftType, int giftCount)
    {
        var me = MyId();
        var builder = PostJson(PathName, JsonBody.Object(w =>
        {
            w.WriteString("fromUserId", me ?? "");
            w.WriteString("toUserId", toUserId ?? "");
            w.WriteNumber("giftType", giftType);
            w.WriteNumber("giftCount", giftCount);
        }));
        SendForUser(me, builder);
    }
}
