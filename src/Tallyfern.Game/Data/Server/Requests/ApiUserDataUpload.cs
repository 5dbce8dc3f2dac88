using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Uploads the player's cloud progress, encoded by the platform. Fails without sending when nobody is logged in.</summary>
public sealed class ApiUserDataUpload(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "con/udu";

    public void Request(string json)
    {
        var id = MyId();
        var builder = new HttpClientBuilder().Path(PathName).Param("userid", id ?? "").Method(HttpRequestMethod.Post).ContentType(JsonContentType);
        if (id is null)
        {
            Reject(builder, NotLoggedInMessage);
            return;
        }
        SendRequest(builder.Body(EncodedBody.Of(json ?? "")));
    }
}
