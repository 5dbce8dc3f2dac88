/*
 * Posts the player's id, account type and friend ids as one JSON object, with each friend wrapped
 * in its own object under "data".
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Tells the server which of the player's social friends play too.</summary>
public sealed class ApiFriendUpload(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "user/friendUpload";

    public void Request(UserInfo? user, IReadOnlyList<string> friendIds)
    {
        var builder = PostJson(PathName, JsonBody.Object(w =>
        {
            // A null user still gives a complete body, with an empty id and AuthType.None, while
            // SendForUser below receives the null id itself.
            w.WriteString("userId", user?.Id ?? "");
            w.WriteNumber("authType", (int)(user?.AuthType ?? AuthType.None));
            w.WriteStartArray("data");
            // A null list writes an empty array; a null id keeps its place as an empty uniqId, so
            // two entries in give two objects out.
            foreach (var id in friendIds ?? Array.Empty<string>())
            {
                w.WriteStartObject();
                w.WriteString("uniqId", id ?? "");
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }));
        SendForUser(user?.Id, builder);
    }

    /// <summary>No test accounts are built in.</summary>
    public static List<string>? GetTestFriends(string facebookId) => null;
}
