/*
 * Sends a GET without parameters for the server's time; the constructor sets ForceRequest, so it
 * is in place before Request can run.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>The server's clock: "data"."ts" in Unix seconds.</summary>
public sealed class ApiServerTimestamp : BaseAPI
{
    public const string PathName = "config/tssca";

    public ApiServerTimestamp(GameObject owner) : base(owner) => ForceRequest = true;

    public void Request() => SendRequest(GetRequest(PathName).ContentType(JsonContentType));
}
