/*
 * Writes the star counts as JSON, passes the text through EncodedBody and posts the result.
 * Without a player id the encoder is not called, and Reject gets a request with an empty body.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Posts the player's stars for a level, encoded by the platform.</summary>
public sealed class ApiLevelDataUpload(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "level/dataUpload";

    public void Request(int stars, int level, int totalStars)
    {
        var me = MyId();
        var json = JsonBody.Object(w =>
        {
            w.WriteString("userId", me ?? "");
            w.WriteNumber("stars", stars);
            w.WriteNumber("level", level);
            w.WriteNumber("totalStars", totalStars);
        });
        if (me is null)
        {
            Reject(PostJson(PathName, ""), NotLoggedInMessage);
            return;
        }
        // An encoder failure arrives here as an empty body, not as an exception.
        SendRequest(PostJson(PathName, EncodedBody.Of(json)));
    }
}
