/*
 * Checks the request classes against a loopback server: what they put on the wire, when they fail
 * without sending, how a cached section is renewed and what the reply parsers make of broken
 * input. The theories pass a case name and look the rest up in Catalogue, which pairs a way of
 * sending with the expected request. Server replies and local failures arrive while the rig steps
 * frames, so a test sends, waits with RunUntil and then asserts; a cache hit is checked straight
 * after Request. xUnit builds a new instance for each case, which gives each its own rig.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Cache;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class ServerRequestsTests : IDisposable
{
    private readonly ServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds a new object on each read, so a test that changed one would not affect the next. The
    /// guest type is what appears as authType 3 in the "friend upload" body.
    /// </summary>
    private static UserInfo Me => new() { Id = "42", Name = "Ann", AuthType = AuthType.Guest };

    /// <summary>
    /// Stores the user directly instead of going through a login request, so the server's request
    /// list holds just what the test itself sends.
    /// </summary>
    private static void LogIn() => UserAuthManager.SaveUserInfo(Me);

    /// <summary>Each request class: how it is sent, and what the server must see (method, path and query, body; encoded reply or not).</summary>
    private static readonly Dictionary<string, (Func<GameObject, BaseAPI> Send, WebMethod Method, string PathAndQuery, string? Body, bool Encoded)> Catalogue = new()
    {
        ["rand user"] = (o => Run(new ApiRandUser(o), a => a.Request(Me, "")), WebMethod.Get, "/level/randUser?userId=42", null, false),
        ["rand user fallback"] = (o => Run(new ApiRandUser(o), a => a.Request(null, "")), WebMethod.Get, "/level/randUser?userId=", null, false),
        ["data download"] = (o => Run(new ApiUserDataDownload(o), a => a.Request("42")), WebMethod.Get, "/con/udd?userid=42", null, true),
        ["week hot"] = (o => Run(new ApiWeekHot(o), a => a.Request(false)), WebMethod.Get, "/level/weekHot?userId=42&type=2", null, true),
        ["level section"] = (o => Run(new ApiLevelSectionContent(o), a => a.Request(3, 150f, false)), WebMethod.Get, "/cont/levscon?score=150&vid=3", null, true),
        ["data upload"] = (o => Run(new ApiUserDataUpload(o), a => a.Request("{\"a\":1}")), WebMethod.Post, "/con/udu?userid=42", ServerRig.Encode("{\"a\":1}"), false),
        ["send gift"] = (o => Run(new ApiSendGift(o), a => a.Request("7", 1, 2)), WebMethod.Post, "/user/sendGift",
            "{\"fromUserId\":\"42\",\"toUserId\":\"7\",\"giftType\":1,\"giftCount\":2}", false),
        ["server time"] = (o => Run(new ApiServerTimestamp(o), a => a.Request()), WebMethod.Get, "/config/tssca", null, false),
        ["friend upload"] = (o => Run(new ApiFriendUpload(o), a => a.Request(Me, new[] { "a", "b" })), WebMethod.Post, "/user/friendUpload",
            "{\"userId\":\"42\",\"authType\":3,\"data\":[{\"uniqId\":\"a\"},{\"uniqId\":\"b\"}]}", false),
        ["level upload"] = (o => Run(new ApiLevelDataUpload(o), a => a.Request(3, 12, 40)), WebMethod.Post, "/level/dataUpload",
            ServerRig.Encode("{\"userId\":\"42\",\"stars\":3,\"level\":12,\"totalStars\":40}"), false),
        ["guest login"] = (o => Run(new ApiUserLogin(o), a => a.Request(new UserInfo { AuthType = AuthType.Guest, Name = "Zoë" })), WebMethod.Post, "/user/login",
            "{\"authType\":3,\"firstName\":\"Zoë\",\"lastName\":\"\"}", false),
        ["reward"] = (o => Run(new ApiRewardReceive(o), a => a.Request(Me)), WebMethod.Post, "/level/rewardReceive", "{\"userId\":\"42\"}", false),
        ["help asks"] = (o => Run(new ApiHelpSendLists(o), a => a.Request()), WebMethod.Get, "/help/sendLists?userId=42", null, true),
        ["team create"] = (o => Run(new ApiTeamEdit(o), a => a.Request("Owls", "Hoot", 20, 1, false)), WebMethod.Post, "/team/create",
            "{\"name\":\"Owls\",\"description\":\"Hoot\",\"type\":1,\"levelLimit\":20,\"userId\":\"42\"}", true),
        ["team update"] = (o => Run(new ApiTeamEdit(o), a => a.Request("Owls", "", 0, 0, true)), WebMethod.Post, "/team/update",
            "{\"name\":\"Owls\",\"description\":\"\",\"type\":0,\"levelLimit\":0,\"userId\":\"42\"}", true),
        ["help answer"] = (o => Run(new ApiHelpAsk(o), a => a.Request(new TeamAskHelpInfo { AskId = 5, UserId = "9" })), WebMethod.Post, "/help/helpAsk",
            "{\"userId\":\"42\",\"askId\":5,\"askUserId\":\"9\"}", true),
        ["team join"] = (o => Run(new ApiTeamJoin(o), a => a.Request(8)), WebMethod.Post, "/team/join", "{\"userId\":\"42\",\"teamId\":8}", true),
        ["team out"] = (o => Run(new ApiTeamOut(o), a => a.Request(8)), WebMethod.Post, "/team/out", "{\"userId\":\"42\",\"teamId\":8}", true),
        ["help received"] = (o => Run(new ApiHelpReceiveLists(o), a => a.Request()), WebMethod.Get, "/help/receiveLists?userId=42", null, true),
        ["help collect"] = (o => Run(new ApiHelpReceive(o), a => a.Request(11)), WebMethod.Post, "/help/receive", "{\"userId\":\"42\",\"helpId\":11}", true),
        ["help ask"] = (o => Run(new ApiHelpSend(o), a => a.Request()), WebMethod.Post, "/help/send", "{\"userId\":42,\"count\":3}", true),
        ["team members"] = (o => Run(new ApiTeamMemberLists(o), a => a.Request(8, 2)), WebMethod.Get, "/team/memberlists?teamId=8&userId=42&listType=2", null, true),
        ["team lists"] = (o => Run(new ApiTeamLists(o), a => a.Request()), WebMethod.Get, "/team/lists", null, true),
        ["team search"] = (o => Run(new ApiTeamSearch(o), a => a.Request("a&b=c d")), WebMethod.Get, "/team/search?keyword=a%26b%3Dc%20d", null, true),
    };

    /// <summary>
    /// Passes the names alone, because xUnit can serialise strings and list them as separate cases,
    /// which it cannot do with the delegates in the tuples.
    /// </summary>
    public static TheoryData<string> CatalogueCases => new(Catalogue.Keys);

    /// <summary>
    /// Sends first and returns the request, so the caller attaches its real callbacks afterwards;
    /// Watch then replaces the empty OnSuccess set here.
    /// </summary>
    private static T Run<T>(T api, Action<T> request) where T : BaseAPI
    {
        api.OnSuccess = _ => { };
        request(api);
        return api;
    }

    [Theory]
    [MemberData(nameof(CatalogueCases))]
    public void Each_request_sends_its_method_path_query_and_body_and_hears_the_server_reply(string name)
    {
        // Has to come before the send: "send gift", for example, is given just the receiver 7, and
        // its fromUserId 42 comes from the stored user.
        LogIn();
        var c = Catalogue[name];
        // Replies are registered by path without the query: "/level/randUser?userId=42" becomes
        // "/level/randUser".
        var path = c.PathAndQuery.Split('?')[0];
        // The reply is registered before the request goes out, as the server answers from its own
        // threads. Encoded replies differ on the wire by their content type, not by their text.
        if (c.Encoded) _rig.Encoded(path, "{\"code\":0,\"data\":{}}");
        else _rig.Server.Reply(path, 200, "{\"code\":0,\"data\":{}}");
        var outcome = new RequestOutcome();
        var api = c.Send(_rig.Owner);
        // Watching after the send is still in time, because the reply's callbacks run during the
        // frames stepped below.
        outcome.Watch(api);
        _rig.RunUntil(() => outcome.Done);

        Assert.Null(outcome.Error);
        Assert.NotNull(outcome.Success);
        // Single also fails if the request was sent twice.
        var sent = Assert.Single(_rig.Server.Requests);
        Assert.Equal(c.Method, sent.Method);
        // PathAndQuery keeps the escaping, so the "team search" keyword "a&b=c d" must arrive as
        // a%26b%3Dc%20d. Unescaped, its & would begin a second parameter.
        Assert.Equal(c.PathAndQuery, sent.Url.PathAndQuery);
        Assert.Equal(ServerRig.DeviceHeader, sent.Header(BaseAPI.BasicInfoHeader));
        if (c.Body is null) Assert.Empty(sent.Body);
        else
        {
            Assert.Equal(c.Body, sent.BodyText);
            Assert.StartsWith("application/json", sent.Header("Content-Type"));
        }
    }

    [Fact]
    public void The_ranking_and_member_requests_name_user_0_while_nobody_is_logged_in()
    {
        _rig.Encoded("level/weekHot", "{\"code\":0}");
        _rig.Encoded("team/out", "{\"code\":0}");
        var a = new RequestOutcome();
        a.Watch(new ApiWeekHot(_rig.Owner)).Request(true);
        var b = new RequestOutcome();
        b.Watch(new ApiTeamOut(_rig.Owner)).Request(3);
        // Both requests are under way together, so the wait needs both outcomes, and the checks
        // below search the list instead of relying on the order of arrival.
        _rig.RunUntil(() => a.Done && b.Done);
        Assert.Contains(_rig.Server.Requests, r => r.Url.PathAndQuery == "/level/weekHot?userId=0&type=2");
        Assert.Contains(_rig.Server.Requests, r => r.BodyText == "{\"userId\":\"0\",\"teamId\":3}");
    }

    /// <summary>
    /// These must be keys of Catalogue, or the lookup throws. "team out" is absent because it sends
    /// user 0 instead of failing, as the test above shows.
    /// </summary>
    public static TheoryData<string> NeedsUser => new() { "data upload", "send gift", "level upload", "team create", "help answer", "team join", "help collect", "help ask" };

    [Theory]
    [MemberData(nameof(NeedsUser))]
    public void Requests_for_the_player_fail_unsent_while_nobody_is_logged_in(string name)
    {
        var outcome = new RequestOutcome();
        // The request has already failed to start when Watch attaches the callbacks, so this
        // passes only if the error is delivered later than the Request call.
        outcome.Watch(Catalogue[name].Send(_rig.Owner));
        _rig.RunUntil(() => outcome.Done);
        // An error alone does not prove that nothing was sent; the extra frames give a stray
        // request time to reach the server before the list is checked.
        _rig.Settle();
        Assert.Equal((BaseAPI.NotLoggedInMessage, 0), outcome.Error);
        Assert.Empty(_rig.Server.Requests);
    }

    [Fact]
    public void Asking_for_help_with_an_id_that_is_not_a_number_fails_unsent()
    {
        // The help request writes its userId as a JSON number (42 without quotes in Catalogue), so
        // an id such as "abc" has no valid form in the body.
        UserAuthManager.SaveUserInfo(new UserInfo { Id = "abc", AuthType = AuthType.Guest });
        var outcome = new RequestOutcome();
        var api = outcome.Watch(new ApiHelpSend(_rig.Owner));
        api.Request();
        // The error must not be raised from inside Request, since callers such as Run attach their
        // callbacks after it returns.
        Assert.False(outcome.Done);
        _rig.RunUntil(() => outcome.Done);
        _rig.Settle();
        Assert.Contains("abc", outcome.Error!.Value.Message);
        Assert.Empty(_rig.Server.Requests);
    }

    [Fact]
    public void An_upload_the_platform_cannot_encode_fails_unsent()
    {
        LogIn();
        // Replaces the rig's Base64 encoder for this test, so the upload gets no encoded payload
        // from the platform. It must be set before Request, which needs the encoder.
        _rig.Platform.Answers["EUDD"] = _ => "";
        var outcome = new RequestOutcome();
        outcome.Watch(new ApiUserDataUpload(_rig.Owner)).Request("{}");
        _rig.RunUntil(() => outcome.Done);
        _rig.Settle();
        Assert.NotNull(outcome.Error);
        Assert.Empty(_rig.Server.Requests);
    }

    [Fact]
    public void An_unchanged_section_keeps_its_cached_copy_valid_for_another_600_seconds()
    {
        long now = 1_900_000_000;
        // The lambda reads the local variable on each call, so adding to now moves the device
        // clock without installing it again.
        FakeDeviceClock.Install().Unix = () => now;
        _rig.Encoded("cont/levscon", "{\"code\":0,\"data\":{\"levels\":[]}}");
        var first = new RequestOutcome();
        first.Watch(new ApiLevelSectionContent(_rig.Owner)).Request(3, 150f, false);
        _rig.RunUntil(() => first.Done);

        now += 599;
        var hit = new RequestOutcome();
        // Here 599 of the 600 seconds have passed. The first argument, sent as vid, changes from 3
        // to 4 while the score stays 150, so the copy must be found whatever the vid.
        hit.Watch(new ApiLevelSectionContent(_rig.Owner)).Request(4, 150f, false);
        // No frame is stepped in between, so the cached text must be handed over during Request.
        // It comes back with a line break added to the text of the first reply.
        Assert.Equal(first.Success + "\n", hit.Cached);

        // 599 + 2 = 601 seconds after the first reply the copy has expired, so the next request
        // goes to the server.
        now += 2;
        _rig.Encoded("cont/levscon", "{\"code\":120,\"msg\":\"unchanged\"}");
        var again = new RequestOutcome();
        var api = again.Watch(new ApiLevelSectionContent(_rig.Owner));
        // Assigned after Watch, which would otherwise overwrite it with its own handler, and
        // before Request. OtherCode therefore stays null in this outcome.
        api.OnOtherParm = (client, code) =>
        {
            // Code 120 brings no new section data, so the handler has to renew the stored copy
            // itself.
            if (code == ApiLevelSectionContent.UnchangedCode) api.ReSaveCache(client);
        };
        api.Request(4, 150f, false);
        _rig.RunUntil(() => again.Done);
        // The same reply also reaches OnError, so a caller hears of code 120 on both callbacks.
        Assert.Equal(("unchanged", 120), again.Error);

        // 599 seconds after the renewal, but 599 + 2 + 599 = 1200 after the first reply: without
        // ReSaveCache the copy would be long expired.
        now += 599;
        var kept = new RequestOutcome();
        kept.Watch(new ApiLevelSectionContent(_rig.Owner)).Request(5, 150f, false);
        Assert.Equal(first.Success + "\n", kept.Cached);
        // The first load and the expired one reached the server; the two cache hits sent nothing.
        Assert.Equal(2, _rig.Server.Requests.Count);
    }

    [Fact]
    public void List_replies_read_their_records_and_anything_unreadable_gives_none_or_is_skipped()
    {
        // Two of the four records are unusable, a bare string and one whose id is an object, and
        // must be skipped without losing the record after them. The member count is given as the
        // string "4" and must still be read as a number.
        var json = "{\"code\":0,\"data\":{\"lists\":[{\"id\":3,\"name\":\"Owls\",\"type\":1,\"members\":\"4\"},\"junk\",{\"id\":{}},{\"id\":4}]}}";
        var teams = ApiTeamLists.ParseResponse(ServerRig.Encode(json));
        Assert.NotNull(teams);
        Assert.Equal(new[] { 3, 4 }, teams!.Select(t => t.Id));
        Assert.True(teams[0].IsOpen);
        Assert.Equal(4, teams[0].MemberCount);

        // A readable reply without data gives an empty list, while an unreadable one gives null,
        // so callers can tell "no teams" from "bad reply".
        Assert.Empty(ApiTeamSearch.ParseResponse(ServerRig.Encode("{\"code\":0}"))!);
        Assert.Null(ApiTeamSearch.ParseResponse(ServerRig.Encode("<html>")));
        // Passed without Encode, so this one breaks at the Base64 step, while its neighbours
        // decode well and break as JSON.
        Assert.Null(ApiHelpSendLists.ParseResponse("not base64 at all!"));
        Assert.Null(ApiHelpReceiveLists.ParseResponse(ServerRig.Encode("{\"data\":")));
        Assert.True(_rig.Log.Contains("not a JSON object", LogLevel.Error));

        // The types are swapped on purpose: askId comes as a string and is read as the number 5,
        // userId comes as a number and is read as the string "9".
        var asks = ApiHelpSendLists.ParseResponse(ServerRig.Encode("{\"data\":{\"lists\":[{\"askId\":\"5\",\"userId\":9,\"name\":\"Bo\",\"helpCount\":1,\"totalCount\":3}]}}"));
        var ask = Assert.Single(asks!);
        Assert.Equal((5, "9", "Bo", 1, 3), (ask.AskId, ask.UserId, ask.Name, ask.HelpCount, ask.TotalCount));
    }

    [Fact]
    public void A_team_reply_gives_the_team_with_members_and_challenge_and_none_without_team_info()
    {
        // Member ids are numbers here and become strings, isLeader 1 becomes true, and the event's
        // goal and rewardCoins fill MaxValue and Reward.
        var full = "{\"data\":{\"teamInfo\":{\"id\":8,\"name\":\"Owls\"},\"lists\":[{\"id\":1,\"isLeader\":1},{\"id\":2}],\"eventInfo\":{\"id\":9,\"goal\":50,\"rewardCoins\":100}}}";
        var team = ApiTeamMemberLists.ParseResponse(ServerRig.Encode(full))!;
        Assert.Equal(8, team.Id);
        Assert.Equal(new[] { "1", "2" }, team.MemberInfos.Select(m => m.Id));
        Assert.True(team.MemberInfos[0].IsLeader);
        Assert.Equal((9, 50, 100), (team.ChallengeInfo!.Id, team.ChallengeInfo.MaxValue, team.ChallengeInfo.Reward));

        // The member list is readable, but without teamInfo there is no team to hang it on, so the
        // whole result is null.
        Assert.Null(ApiTeamMemberLists.ParseResponse(ServerRig.Encode("{\"data\":{\"lists\":[{\"id\":1}]}}")));
        Assert.Null(ApiTeamMemberLists.ParseResponse(ServerRig.Encode("[]")));
    }

    /// <summary>
    /// The id may be a number or a numeric string. A wrong type, a missing field and text that is
    /// not JSON give 0, so a caller cannot tell these apart by the result.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":{\"teamId\":17}}", 17)]
    [InlineData("{\"data\":{\"teamId\":\"17\"}}", 17)]
    [InlineData("{\"data\":{\"teamId\":[]}}", 0)]
    [InlineData("{\"data\":{}}", 0)]
    [InlineData("nonsense", 0)]
    public void The_team_edit_reply_gives_the_team_id_or_0(string json, int expected)
    {
        Assert.Equal(expected, ApiTeamEdit.ParseResponse(ServerRig.Encode(json)));
    }

    [Fact]
    public void The_weekly_ranking_reads_the_player_last_week_and_the_lists()
    {
        // Unlike the list parsers above, this one is given the plain JSON, not its Base64 form.
        var json = "{\"data\":{\"user\":{\"userId\":42,\"name\":\"Ann\",\"stars\":0,\"ranking\":5,\"level\":9},\"expireTime\":\"1700\"," +
                   "\"lastInfo\":{\"stars\":12,\"ranking\":3,\"rewardCoins\":50,\"isReceive\":true,\"winner\":\"Bo\",\"leagueLevel\":2}," +
                   "\"lists\":[{\"levelId\":\"L1\",\"levelInfos\":[{\"userId\":\"7\",\"stars\":4,\"ranking\":1,\"totalStars\":30}]}]}}";
        var data = ApiWeekHot.ParseResponse(json);
        // The reply ranks the player 5, yet 0 is expected: this player has 0 stars, while the
        // listed user with 4 stars keeps ranking 1.
        Assert.Equal(("42", "Ann", 0, 9), (data.myItem!.Id, data.myItem.Name, data.myItem.Ranking, data.myItem.Level));
        Assert.Equal("1700", data.expireTime);
        // Last week's stars, ranking and coins are numbers in the reply but strings in the result;
        // the league level stays a number.
        Assert.Equal(("12", "3", "50", true, "Bo", 2), (data.myLastInfo!.Starts, data.myLastInfo.Ranking, data.myLastInfo.RewardCoins,
            data.myLastInfo.IsReceive, data.myLastInfo.Winner, data.myLastInfo.LeagueLevel));
        var list = Assert.Single(data.rankListInfos);
        Assert.Equal("L1", list.Id);
        Assert.Equal((1, 30), (list.FriendItems[0].Ranking, list.FriendItems[0].TotalStars));
        Assert.Empty(data.friendItems);

        // The parser returns an object even for a reply without data or one that is not JSON; what
        // is missing shows as a null item or an empty list, so callers need not check the result
        // itself.
        Assert.Null(ApiWeekHot.ParseResponse("{\"code\":0}").myItem);
        Assert.Empty(ApiWeekHot.ParseResponse("<html>").rankListInfos);
    }
}
