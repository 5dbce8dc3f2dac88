using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Server.Http;

/// <summary>
/// Where the game server lives and how long a request may take. The address is a deployment setting; empty
/// means the game plays offline and every server request fails at once. An address written without a scheme
/// is taken as https, so replies can't be read or altered on the way; plain http only when spelled out.
/// </summary>
public static class ServerSettings
{
    public const int DefaultTimeoutSeconds = 15;

    /// <summary>
    /// The largest reply of the game server taken: its replies are small records and level sections of a few hundred
    /// kilobytes, so anything near this is a fault, refused before it is read whole, decoded or cached.
    /// </summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    /// <summary>Replies above this size are decoded off the main thread, so no frame waits for them.</summary>
    public const int WorkerDecodeBytes = 64 * 1024;

    /// <summary>
    /// What a feature that needs the server tells the player when none is set: a retry can never help, so it says
    /// why instead of asking for one.
    /// </summary>
    public const string OfflineTip = "Playing offline: no game server is configured.";

    /// <summary>What a feature that needs a sign-in says when the server is plain http on another machine.</summary>
    public const string InsecureTip = "Signing in is off: the game server is plain http on another machine. Use an https address.";

    /// <summary>The reason a request that would carry a secret is refused unsent.</summary>
    public const string InsecureMessage = "The game server is plain http on another machine; no session or sign-in is sent to it";

    /// <summary>The running game's request time-out, and whether the refusal of secrets over plain http was said.</summary>
    public sealed class State
    {
        public double TimeoutSeconds = DefaultTimeoutSeconds;
        public bool InsecureSaid;
    }

    /// <summary>The game server's base URL, always ending with "/"; empty when none is configured.</summary>
    public static string BaseUrl
    {
        get => AppGlobals.Domain;
        set => AppGlobals.Domain = Normalize(value);
    }

    public static bool IsConfigured => BaseUrl.Length > 0;

    /// <summary>
    /// Whether a session token or a sign-in may be sent to the configured server: only over https, or to this machine
    /// (where nothing crosses a network). Plain http to another machine would hand them to anyone on the way.
    /// </summary>
    public static bool CarriesSecretsSafely =>
        Uri.TryCreate(BaseUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback);

    /// <summary>Says once a run, in one line, that secrets are not sent to a plain-http server elsewhere.</summary>
    public static void SayInsecureOnce()
    {
        var state = GameServices.Get<State>();
        if (state.InsecureSaid) return;
        state.InsecureSaid = true;
        Log.Warn($"The game server '{BaseUrl}' is plain http on another machine: the game sends it no session and no sign-in, so signing in, " +
                 "the leagues and the teams stay off. Give server_base_url an https address.");
    }

    /// <summary>The time-out of every server request; tests shorten it.</summary>
    public static double TimeoutSeconds
    {
        get => GameServices.Get<State>().TimeoutSeconds;
        set => GameServices.Get<State>().TimeoutSeconds = value > 0 ? value : DefaultTimeoutSeconds;
    }

    /// <summary>The configured text made into a base URL, or "" (with a logged reason) when it cannot be one.</summary>
    public static string Normalize(string? configured)
    {
        var text = configured?.Trim() ?? "";
        if (text.Length == 0) return "";
        if (!text.Contains("://", StringComparison.Ordinal)) text = "https://" + text;
        if (!text.EndsWith('/')) text += "/";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && uri.Query.Length == 0 && uri.Fragment.Length == 0)
        {
            if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
                Log.Warn($"The game server '{text}' is reached over plain http; its replies are not protected, and no sign-in is sent to it.");
            return text;
        }
        // A warning, like every other bad setting: the game carries on offline.
        Log.Warn($"The server address '{configured}' is not an http(s) address; the game plays offline.");
        return "";
    }
}
