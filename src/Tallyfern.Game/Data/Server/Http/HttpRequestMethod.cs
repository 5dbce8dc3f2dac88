/*
 * Selects the routine HttpClient.Request starts; any value besides Post and Put runs as a GET.
 */
namespace Tallyfern.Game.Data.Server.Http;

public enum HttpRequestMethod
{
    Get = 0,
    Post = 1,
    Put = 2,
}
