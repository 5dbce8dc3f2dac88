using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Cache;
using HttpClient = Tallyfern.Game.Data.Server.Http.HttpClient;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>
/// A level section by its start, cached for 600 s. The stored version ("vid") is left out of the cache key, so
/// every version of one section shares one entry; code 120 means the cached copy is still current.
/// </summary>
public sealed class ApiLevelSectionContent : BaseAPI
{
    public const string PathName = "cont/levscon";
    public const int UnchangedCode = 120;

    public ApiLevelSectionContent(GameObject owner) : base(owner)
    {
        IsSaveCache = true;
        Expired = 600;
    }

    public void Request(int version, float sectionStart, bool force)
    {
        ForceRequest = force;
        isEncode = true;
        SendRequest(GetRequest(PathName).Param("score", sectionStart).Param("vid", version));
    }

    /// <summary>Keeps the reply cached for the finished request valid another <see cref="BaseAPI.Expired"/> seconds, unchanged.</summary>
    public void ReSaveCache(HttpClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        HttpCache.Instance.SaveCache(GetCacheFileName(client.httpClientBuilder), "", Expired);
    }
}
