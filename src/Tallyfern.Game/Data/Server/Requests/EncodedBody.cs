using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>An upload body transformed by the platform; "" when it can't be (the request then fails unsent).</summary>
internal static class EncodedBody
{
    public static string Of(string text)
    {
        try { return AppGlobals.PlatformAPI.eudd(text) ?? ""; }
        catch (Exception e)
        {
            Log.Error($"The platform could not encode an upload: {e.Message}");
            return "";
        }
    }
}
