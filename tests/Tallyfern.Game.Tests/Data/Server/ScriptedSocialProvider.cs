/*
 * Plays the social network inside the test process: the properties set beforehand decide the
 * answers, and Calls keeps the order in which the login code asked. Callbacks run before the
 * method returns, so a whole login dialog passes without a frame being stepped.
 */
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Tests.Data.Server;

/// <summary>A social provider whose start-up, login dialog and profile answer as the test says, recording each call.</summary>
public sealed class ScriptedSocialProvider : ISocialLoginProvider
{
    public bool StartsUp { get; set; } = true;
    public bool PlayerAccepts { get; set; } = true;
    public Dictionary<string, object?>? Profile { get; set; } = new() { ["id"] = "fb-1", ["name"] = "Ann Lee", ["first_name"] = "Ann", ["last_name"] = "Lee" };
    public List<string> Calls { get; } = new();

    public bool IsInitialized { get; private set; }

    public SocialAccessToken? AccessToken { get; private set; }

    public string PictureHost => "https://pics.test";

    public void Initialize(Action onComplete, Action<bool> onHideGame)
    {
        Calls.Add("init");
        // A failed start-up still calls onComplete, so the caller has to read IsInitialized to
        // learn the result.
        IsInitialized = StartsUp;
        onComplete();
    }

    public void ActivateApp() => Calls.Add("activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult)
    {
        Calls.Add("login:" + string.Join(",", permissions));
        // The token is set before onResult runs, so the callback can already read it. A refusal
        // leaves an earlier token in place.
        if (PlayerAccepts) AccessToken = new SocialAccessToken("fb-1", "tok-SECRET-123");
        onResult(new SocialLoginResult(PlayerAccepts));
    }

    public void QueryProfile(string path, Action<IReadOnlyDictionary<string, object?>?> onResult)
    {
        Calls.Add("query:" + path);
        onResult(Profile);
    }

    public void LogOut()
    {
        Calls.Add("logout");
        AccessToken = null;
    }
}
