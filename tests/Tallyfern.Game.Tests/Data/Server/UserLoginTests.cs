/*
 * Checks login, logout and the stored user record, from the login call through the loopback server
 * to local preferences and the credential store. The constructor puts a memory credential store, a
 * scripted social provider and a recording loading panel in place, then LogIn runs one login and
 * waits until _succeeded or _failed is set. The tests then look at what was sent, what was stored
 * and which events were reported. Tokens are followed closely: they belong in the credential store
 * and must not show up in the preferences.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class UserLoginTests : IDisposable
{
    private readonly ServerRig _rig = new();
    private readonly MemoryCredentialStore _secrets = new();
    private readonly ScriptedSocialProvider _social = new();
    private readonly List<string> _panel = new();
    private UserInfo? _succeeded;
    private string? _failed;

    public UserLoginTests()
    {
        UserAuthManager.TokenStore = _secrets;
        SocialLoginSettings.Provider = _social;
        // The rig is a field initialiser, so its runtime exists by the time this runs. The panel's
        // calls go into one list, which lets tests check their order too.
        _rig.Host.Runtime.SetService<ILoadingPanel>(new FakeLoadingPanel(() => _panel.Add("show"), () => _panel.Add("hide")));
    }

    public void Dispose() => _rig.Dispose();

    private static string Reply(string data) => "{\"code\":0,\"msg\":\"\",\"data\":" + data + "}";

    /// <summary>
    /// Without a reply no login answer is registered, which suits logins that fail before sending.
    /// The wait ends as soon as either result field is set, so a test that logs in twice must clear
    /// them in between.
    /// </summary>
    private void LogIn(AuthType type, string? reply = null, string guestName = "Ann")
    {
        if (reply is not null) _rig.Server.Reply(ApiUserLogin.PathName, 200, reply);
        var login = UserLogin.Instantiate(null);
        login.GuestName = guestName;
        login.OnLoginSuccess = user => _succeeded = user;
        login.OnLoginFail = message => _failed = message;
        login.Login(type, hideLoading: true);
        _rig.RunUntil(() => _succeeded is not null || _failed is not null);
    }

    /// <summary>
    /// The raw stored text, not the parsed user, so that tests can see whether a token was written
    /// into it.
    /// </summary>
    private string StoredRecord => LocalPrefs.GetString(UserAuthManager.PREF_KEY, "");

    /// <summary>
    /// Picks the sendEvents calls whose second argument is the action and returns their third, in
    /// the order they were made.
    /// </summary>
    private List<string> Reports(string action) =>
        _rig.Events("sendEvents").Where(e => (string?)e.Args[1] == action).Select(e => (string)e.Args[2]!).ToList();

    [Fact]
    public void A_guest_registers_under_a_nickname_and_is_stored_with_the_servers_id()
    {
        var teams = new List<string>();
        // The reply below has teamId 0, which means no team, so this listener must stay silent.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LOGIN_HAS_TEAM, () => teams.Add(AppEventNames.LOGIN_HAS_TEAM.Name));
        LogIn(AuthType.Guest, Reply("{\"authType\":3,\"userId\":\"77\",\"name\":\"Ann\",\"profileUrl\":\"\",\"isFirstLogin\":true,\"teamId\":0}"));

        Assert.Null(_failed);
        // The nickname travels as firstName, and no userId is sent because nobody was logged in
        // before.
        Assert.Equal("{\"authType\":3,\"firstName\":\"Ann\",\"lastName\":\"\"}", Assert.Single(_rig.Server.Requests).BodyText);
        using (var stored = JsonDocument.Parse(StoredRecord))
        {
            Assert.Equal(3, stored.RootElement.GetProperty("auth_type").GetInt32());
            Assert.Equal("77", stored.RootElement.GetProperty("id").GetString());
            Assert.Equal("Ann", stored.RootElement.GetProperty("name").GetString());
        }
        Assert.True(UserAuthManager.IsLoggedIn());
        Assert.True(UserAuthManager.IsLoggedIn(AuthType.Guest));
        Assert.False(UserAuthManager.IsLoggedIn(AuthType.Facebook));
        Assert.Equal(0, TeamLocalState.GetJoinedTeam());
        Assert.Empty(teams);
        Assert.Equal(new[] { "type_3" }, Reports("login"));
        // A guest login does not show the panel itself, but still hides it at the end, as
        // hideLoading asks.
        Assert.Equal(new[] { "hide" }, _panel);
    }

    [Fact]
    public void A_login_reply_naming_a_team_stores_it_and_announces_it()
    {
        var teams = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LOGIN_HAS_TEAM, () => teams++);
        // The id comes as a number and the team as a string, the reverse of the usual types; they
        // must be stored as "9" and 5.
        LogIn(AuthType.Guest, Reply("{\"userId\":9,\"teamId\":\"5\"}"));
        Assert.Equal("9", UserAuthManager.GetLoginUserInfo()!.Id);
        Assert.Equal(5, TeamLocalState.GetJoinedTeam());
        Assert.Equal(1, teams);
    }

    /// <summary>
    /// The cases cover data that is missing, null or not an object, an id that is missing, blank or
    /// an object, an error code, and a reply that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0}")]
    [InlineData("{\"code\":0,\"data\":null}")]
    [InlineData("{\"code\":0,\"data\":\"77\"}")]
    [InlineData("{\"code\":0,\"data\":{\"name\":\"Ann\"}}")]
    [InlineData("{\"code\":0,\"data\":{\"userId\":\"  \"}}")]
    [InlineData("{\"code\":0,\"data\":{\"userId\":{}}}")]
    [InlineData("{\"code\":116,\"msg\":\"no account\"}")]
    [InlineData("<html>busy</html>")]
    public void A_login_without_a_usable_user_id_fails_and_leaves_the_stored_record_as_it_was(string reply)
    {
        var before = new UserInfo { Id = "5", Name = "Old", AuthType = AuthType.Guest };
        UserAuthManager.SaveUserInfo(before);
        var stored = StoredRecord;
        // Set beforehand so that the check below can show that a failed login clears it.
        AppGlobals.IsLoginFromSync = true;

        LogIn(AuthType.Guest, reply);

        Assert.Null(_succeeded);
        Assert.NotNull(_failed);
        Assert.Equal(stored, StoredRecord);
        // The text above shows that storage is unchanged; this shows that the user held in memory
        // is still the same object, not a copy or a half-filled replacement.
        Assert.Same(before, UserAuthManager.GetLoginUserInfo());
        Assert.Equal("5", before.Id);
        Assert.False(AppGlobals.IsLoginFromSync);
        Assert.Equal(new[] { "hide" }, _panel);
    }

    [Fact]
    public void A_social_login_sends_the_access_token_for_the_server_to_check_and_keeps_it_only_in_protected_storage()
    {
        // A guest is already logged in, so the social login must carry its userId 31 to the server
        // along with the new identity.
        UserAuthManager.SaveUserInfo(new UserInfo { Id = "31", AuthType = AuthType.Guest });
        LogIn(AuthType.Facebook, Reply("{\"authType\":1,\"userId\":\"31\",\"name\":\"Ann Lee\",\"profileUrl\":\"https://pics.test/fb-1/picture?type=large\"}"));

        Assert.Null(_failed);
        // The order matters: start-up comes before activation, and the profile is queried after
        // the login dialog has been accepted.
        Assert.Equal(new[] { "init", "activate", "login:public_profile,email,user_friends", "query:/me?fields=id,first_name,last_name,name,email,picture" }, _social.Calls);
        // The scripted profile has no e-mail, so the address is made from its id and the default
        // domain. The picture address is built from the provider's PictureHost and the same id.
        Assert.Equal("{\"authType\":1,\"uniqId\":\"fb-1\",\"firstName\":\"Ann\",\"lastName\":\"Lee\",\"profileUrl\":\"https://pics.test/fb-1/picture?type=large\"," +
                     "\"email\":\"fb-1@" + SocialLoginSettings.DefaultMailDomain + "\",\"isFirstLogin\":false,\"userId\":\"31\",\"accessToken\":\"tok-SECRET-123\"}",
            Assert.Single(_rig.Server.Requests).BodyText);
        Assert.Equal("tok-SECRET-123", _secrets.Read(UserAuthManager.PREF_KEY));
        Assert.True(UserAuthManager.IsLoggedIn(AuthType.Facebook));
        Assert.Equal(new[] { "start", "success" }, Reports("fb_login"));
        Assert.Equal(new[] { "show", "hide" }, _panel);

        // Writes the preferences to disk, so that the file read below holds the record just
        // stored.
        LocalPrefs.Save();
        Assert.DoesNotContain("token", StoredRecord);
        // The test token contains the word SECRET as a marker, which is then searched for in the
        // file, the log and the arguments of the platform calls.
        Assert.DoesNotContain("SECRET", File.ReadAllText(Path.Combine(_rig.DataFolder, "prefs.json")));
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("SECRET", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Platform.Calls, c => c.Args.Any(a => a is string s && s.Contains("SECRET", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first case fails at start-up; in the second the provider starts but the player refuses
    /// the dialog. Both end before the server is involved.
    /// </summary>
    [Theory]
    [InlineData(false, true, FacebookLogin.InitFailedMessage)]
    [InlineData(true, false, FacebookLogin.CancelledMessage)]
    public void A_failed_social_login_hides_the_panel_reports_why_and_sends_nothing(bool startsUp, bool accepts, string message)
    {
        _social.StartsUp = startsUp;
        _social.PlayerAccepts = accepts;
        LogIn(AuthType.Facebook);
        Assert.Equal(message, _failed);
        Assert.Equal(new[] { "start", "fail_" + message }, Reports("fb_login"));
        Assert.Equal(new[] { "show", "hide" }, _panel);
        // Gives a request sent by mistake time to arrive before the list is checked.
        _rig.Settle();
        Assert.Empty(_rig.Server.Requests);
        Assert.False(UserAuthManager.IsLoggedIn());
    }

    [Fact]
    public void Without_a_social_network_the_login_fails_at_start_up()
    {
        SocialLoginSettings.Provider = new UnavailableSocialLogin();
        LogIn(AuthType.Facebook);
        // The wording is written out instead of taken from a constant, so a changed message makes
        // this test fail.
        Assert.Equal("Failed to Initialize the Facebook SDK", _failed);
    }

    [Fact]
    public void A_profile_with_an_e_mail_keeps_it_and_a_missing_profile_fails()
    {
        // With an address in the profile, the made-up one of the default domain must not be used.
        _social.Profile!["email"] = "ann@example.org";
        _rig.Server.Reply(ApiUserLogin.PathName, 200, Reply("{\"userId\":\"1\"}"));
        LogIn(AuthType.Facebook);
        Assert.Equal("ann@example.org", _succeeded!.Email);
        // Nobody was logged in before, so the body must leave userId out altogether. This is
        // checked before the second login, while the list still holds one request.
        Assert.DoesNotContain("\"userId\"", Assert.Single(_rig.Server.Requests).BodyText);

        // Left set, this would end the second wait at once, whatever the login did.
        _succeeded = null;
        _social.Profile = null;
        LogIn(AuthType.Facebook);
        Assert.Equal(FacebookLogin.NoResultMessage, _failed);
    }

    [Fact]
    public void A_record_from_an_older_version_loads_its_token_moves_it_to_protected_storage_and_is_rewritten_without_it()
    {
        // Written straight into the preferences, because saving through UserAuthManager would
        // leave the token out of the record.
        LocalPrefs.SetString(UserAuthManager.PREF_KEY,
            "{\"id\":\"5\",\"name\":\"Ann\",\"first_name\":\"\",\"last_name\":\"\",\"picture\":\"\",\"token\":\"old-SECRET\",\"auth_type\":1,\"third_party_user_id\":\"fb-1\",\"email\":\"\",\"isFirstLogin\":false}");
        // Reading the user is what moves the token; the checks below look at the store and the
        // record after this one call.
        var user = UserAuthManager.GetLoginUserInfo();
        Assert.Equal(("5", "old-SECRET", AuthType.Facebook), (user!.Id, user.Token, user.AuthType));
        Assert.Equal("old-SECRET", _secrets.Read(UserAuthManager.PREF_KEY));
        Assert.DoesNotContain("token", StoredRecord);
        // No Save is called here, and ReadAllText throws if the file is missing, so it must have
        // been written by now.
        Assert.DoesNotContain("SECRET", File.ReadAllText(Path.Combine(_rig.DataFolder, "prefs.json")));

        _rig.Host.Restart();
        // Set again before the first read after the restart. The rewritten record has no token, so
        // the one read below must come from this store.
        UserAuthManager.TokenStore = _secrets;
        Assert.Equal("old-SECRET", UserAuthManager.GetLoginUserInfo()!.Token);
    }

    [Fact]
    public void Logging_out_signs_out_of_the_provider_and_forgets_the_user_and_its_secrets()
    {
        // With nobody logged in there is nothing to log out of, and the answer is false.
        Assert.False(UserAuthManager.Logout(_rig.Owner));
        UserAuthManager.SaveUserInfo(new UserInfo { Id = "5", AuthType = AuthType.Facebook, Token = "t" });
        // The session token is kept under its own name, apart from the user's token, so logging
        // out has to clear both entries.
        ServerSession.Save("s");
        _social.StartsUp = true;

        Assert.True(UserAuthManager.Logout(_rig.Owner));
        Assert.Contains("logout", _social.Calls);
        Assert.False(UserAuthManager.IsLoggedIn());
        Assert.False(LocalPrefs.HasKey(UserAuthManager.PREF_KEY));
        Assert.Null(_secrets.Read(UserAuthManager.PREF_KEY));
        Assert.Null(_secrets.Read(ServerSession.StoreName));
    }

    [Fact]
    public void A_session_token_from_the_login_reply_goes_with_every_later_request()
    {
        LogIn(AuthType.Guest, Reply("{\"userId\":\"77\",\"sessionToken\":\"sess-1\"}"));
        // The login request goes out before the token is known, so it has no session header; the
        // team request after it must have one.
        Assert.Null(Assert.Single(_rig.Server.Requests).Header(ServerSession.HeaderName));
        _rig.Encoded(ApiTeamJoin.PathName, "{\"code\":0}");
        var outcome = new RequestOutcome();
        outcome.Watch(new ApiTeamJoin(_rig.Owner)).Request(3);
        _rig.RunUntil(() => outcome.Done);
        // The last request is the team join, since the login came first.
        Assert.Equal("sess-1", _rig.Server.Requests[^1].Header(ServerSession.HeaderName));
        Assert.Equal("sess-1", _secrets.Read(ServerSession.StoreName));
    }

    /// <summary>
    /// An unreadable record, whether it is no JSON, an array or has a wrongly typed field, must
    /// give null instead of an exception, so that the player can log in again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"auth_type\":\"x\"}")]
    public void A_stored_record_that_cannot_be_read_means_nobody_is_logged_in(string stored)
    {
        LocalPrefs.SetString(UserAuthManager.PREF_KEY, stored);
        Assert.Null(UserAuthManager.GetLoginUserInfo());
        Assert.False(UserAuthManager.IsLoggedIn());
    }

    [Fact]
    public void The_stored_record_has_the_fixed_key_order_and_no_token()
    {
        var user = new UserInfo { Id = "1", Name = "N", FirstName = "F", LastName = "L", Picture = "P", Token = "T", AuthType = AuthType.Facebook,
            ThirdPartyUserId = "fb", Email = "e", IsFirstLogin = true };
        // Comparing the whole text fixes the key order and shows that the token "T" is left out.
        Assert.Equal("{\"id\":\"1\",\"name\":\"N\",\"first_name\":\"F\",\"last_name\":\"L\",\"picture\":\"P\",\"auth_type\":1," +
                     "\"third_party_user_id\":\"fb\",\"email\":\"e\",\"isFirstLogin\":true}", user.ConvertToJson());
        var back = UserInfo.Parse(user.ConvertToJson())!;
        // The token is lost on the way through JSON and comes back as an empty string, not null.
        Assert.Equal((user.Id, user.Email, user.IsFirstLogin, ""), (back.Id, back.Email, back.IsFirstLogin, back.Token));
    }
}
