/*
 * Sends the server requests that a well-behaved game would not send, and checks both the reply
 * code and the world behind it. Each test gets a fresh server on the demo world and a RawClient
 * for its address. Requests go over HTTP, while set-up and later checks reach the world directly
 * through _server.Edit, past the rules under test. That way a refusal counts only if the state has
 * stayed the same too.
 */
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.TestServer;

/// <summary>
/// The test game server as any program on the machine could talk to it: the player a request acts for is the one its
/// session belongs to, whatever id its query or body names; made-up players can't be driven; a week's reward is paid
/// once; names, descriptions and new accounts are bounded.
/// </summary>
public sealed class ServerTrustTests : IDisposable
{
    private readonly GameServer _server = GameServer.Start(DemoWorld.Build());
    private readonly RawClient _raw;

    /// <summary>
    /// Made here because it needs the address of the server, and a field initializer can't read
    /// another instance field.
    /// </summary>
    public ServerTrustTests() => _raw = new RawClient(_server.BaseAddress);

    public void Dispose()
    {
        _raw.Dispose();
        _server.Dispose();
    }

    /// <summary>B, a guest in Night Owls with one hint in the inbox, an ask out and last week's reward waiting; C, a teammate.</summary>
    private (string B, string C, string CToken, int Owls, int HelpId) TwoTeammates()
    {
        // Bea's own token is dropped, since the test that uses this acts only with Cy's.
        var (b, _) = _raw.NewGuest("Bea");
        var (c, cToken) = _raw.NewGuest("Cy");
        var (owls, helpId) = _server.Edit(w =>
        {
            var team = w.AllTeams().Single(t => t.Name == "Night Owls");
            // Membership is kept in two places, the team's list and the player's TeamId, and a
            // direct edit has to set both.
            foreach (var id in new[] { b, c })
            {
                team.Members.Add(id);
                w.Find(id)!.TeamId = team.Id;
            }
            w.Find(b)!.LastWeek = new LastWeek { Stars = 90, Ranking = 3, RewardCoins = 300, League = 1 };
            var ask = w.AddAsk(new HelpAsk { UserId = b });
            // The hint comes from a member who was there before the two were added, and it answers
            // the ask just made, whose id AddAsk's result carries.
            return (team.Id, w.AddHelp(new GivenHelp { FromUserId = team.Members[0], ToUserId = b, AskId = ask.Id }).Id);
        });
        return (b, c, cToken, owls, helpId);
    }

    /// <summary>
    /// These names choose the arm of the switch in the test below. The last one has no arm of its
    /// own and falls to the default, so a new name needs its own arm or it would just repeat the
    /// upload.
    /// </summary>
    public static TheoryData<string> Impersonations() => new()
    {
        "out: query names the caller, body the victim", "join", "claim the victim's hint", "ask in the victim's name", "claim the victim's reward",
        "the victim's inbox", "the victim's weekly entry", "upload the victim's stars",
    };

    [Theory]
    [MemberData(nameof(Impersonations))]
    public void A_request_naming_another_player_is_refused_and_changes_nothing(string what)
    {
        var (b, c, token, owls, helpId) = TwoTeammates();
        // The session is Cy's in each case, while Bea's id comes by query, by body, as a number or
        // in an encoded body. In the first case the query names Cy truthfully, so checking the
        // query alone would let the body through.
        var (code, _) = what switch
        {
            "out: query names the caller, body the victim" => _raw.Post($"team/out?userId={c}", new { userId = b, teamId = owls }, token),
            "join" => _raw.Post("team/join", new { userId = b, teamId = 101 }, token),
            "claim the victim's hint" => _raw.Post("help/receive", new { userId = b, helpId }, token),
            "ask in the victim's name" => _raw.Post("help/send", new { userId = long.Parse(b), count = 3 }, token),
            "claim the victim's reward" => _raw.Post("level/rewardReceive", new { userId = b }, token),
            "the victim's inbox" => _raw.Get($"help/receiveLists?userId={b}", token),
            "the victim's weekly entry" => _raw.Get($"level/weekHot?userId={b}&type=2", token),
            _ => _raw.PostEncoded("level/dataUpload", new { userId = b, stars = 3, level = 90, totalStars = 9000 }, token),
        };
        Assert.Equal(Reply.NotYourAccount, code);
        // A refusal is also recorded on the server, with the id that was claimed.
        Assert.Contains(_server.Violations, v => v.Contains($"does not belong to user {b}", StringComparison.Ordinal));
        _server.Edit(w =>
        {
            var victim = w.Find(b)!;
            // These are the values from the set-up: still in Night Owls, no stars, no claim,
            // reward not received.
            Assert.Equal((owls, 0, 0, 0, false), (victim.TeamId, victim.Stars, victim.TotalStars, victim.RewardClaims, victim.LastWeek!.IsReceive));
            Assert.False(w.Help(helpId)!.Claimed);
            // Exactly the one ask from the set-up; a second would mean that help/send had gone
            // through.
            Assert.Single(w.AllAsks(), a => a.UserId == b);
        });
    }

    [Theory]
    [InlineData("team/join", "2001")]
    [InlineData("level/rewardReceive", "2001")]
    [InlineData("team/join", "")]
    [InlineData("help/send", "0")]
    public void Without_a_session_nobody_can_be_driven_not_even_a_made_up_player(string path, string named)
    {
        // For help/send the id goes out as the number 0, where the other paths send it as text.
        object body = path switch
        {
            "team/join" => new { userId = named, teamId = 101 },
            "help/send" => new { userId = 0, count = 3 },
            _ => new { userId = named },
        };
        var (code, _) = _raw.Post(path, body);
        Assert.Equal(Reply.NotYourAccount, code);
        // Runs with each row: an upload for a demo player, without a token.
        var (demoCode, _) = _raw.PostEncoded("level/dataUpload", new { userId = "2001", stars = 3, level = 99, totalStars = 9999 });
        Assert.Equal(Reply.NotYourAccount, demoCode);
        Assert.Equal(0, _server.Edit(w => w.Find("2001")!.RewardClaims));
        // The demo members' ids begin with 2, so any other id would show that a stranger got into
        // the team.
        Assert.DoesNotContain(_server.Edit(w => w.Team(101)!.Members), m => !m.StartsWith('2'));
    }

    [Fact]
    public void Last_weeks_reward_is_paid_once_and_a_second_claim_is_refused()
    {
        var (b, token) = _raw.NewGuest("Bea");
        // Set by hand, so no week has to be played and rolled first.
        _server.Edit(w => w.Find(b)!.LastWeek = new LastWeek { Stars = 90, Ranking = 3, RewardCoins = 300, League = 1 });
        Assert.Equal(0, _raw.Post("level/rewardReceive", new { userId = b }, token).Code);
        // Asked twice to show that the refusal lasts; the count below stays at 1.
        Assert.Equal(136, _raw.Post("level/rewardReceive", new { userId = b }, token).Code);
        Assert.Equal(136, _raw.Post("level/rewardReceive", new { userId = b }, token).Code);
        Assert.Equal(1, _server.Edit(w => w.Find(b)!.RewardClaims));
        // The week's roll brings a new reward, which can be claimed once again.
        _server.Edit(w => w.WeekEnd = _server.Clock() - 1);
        // The test only puts the end of the week in the past and never calls the roll, so the
        // server itself has to roll before it pays. Code 0 instead of 136 shows that the new
        // reward starts unclaimed.
        Assert.Equal(0, _raw.Post("level/rewardReceive", new { userId = b }, token).Code);
    }

    /// <summary>
    /// The limits differ by path: creating takes a description of 120 but not 121, updating takes
    /// 200 but not 201. Names of 2 and 19 letters are refused, 10 and 18 accepted.
    /// </summary>
    [Theory]
    [InlineData("team/create", 18, 120, 0)]
    [InlineData("team/create", 19, 0, 137)]
    [InlineData("team/create", 2, 0, 137)]
    [InlineData("team/create", 10, 121, 137)]
    [InlineData("team/update", 10, 200, 0)]
    [InlineData("team/update", 10, 201, 137)]
    public void Team_names_and_descriptions_are_bounded(string path, int nameLength, int descriptionLength, int code)
    {
        var (me, token) = _raw.NewGuest("Bea");
        // An update needs a team to change, so one is created first under another name.
        if (path == "team/update") Assert.Equal(0, _raw.Post("team/create", new { name = "Leaders", description = "", type = 1, levelLimit = 0, userId = me }, token).Code);
        var name = new string('n', nameLength);
        var body = new { name, description = new string('d', descriptionLength), type = 1, levelLimit = 0, userId = me };
        Assert.Equal(code, _raw.Post(path, body, token).Code);
        bool kept = _server.Edit(w => w.AllTeams().Any(t => t.Name == name));
        // A refused request must leave no team of that name, whether it would have been created or
        // renamed.
        Assert.Equal(code == 0, kept);
    }

    [Fact]
    public void A_game_holding_a_session_signs_in_to_its_account_again_and_new_accounts_from_one_address_are_bounded()
    {
        // Set before the first account, so that a handful of sign-ins reaches it.
        _server.GuestAccountsPerDay = 3;
        var (first, token) = _raw.NewGuest("Bea");
        // A sign-in with a valid token makes no account: it keeps the id, takes the new name and
        // hands out a new token.
        var (again, newToken) = _raw.NewGuest("Beatrix", token);
        Assert.Equal(first, again);
        Assert.NotEqual(token, newToken);
        Assert.Equal("Beatrix", _server.Edit(w => w.Find(first)!.Name));
        // The old token signs nobody in any more.
        Assert.Equal(Reply.NotYourAccount, _raw.Post("team/join", new { userId = first, teamId = 101 }, token).Code);

        _raw.NewGuest("Two");
        _raw.NewGuest("Three");
        // Bea, Two and Three have used up the limit of 3, so a fourth account is refused.
        var (refused, _) = _raw.Post("user/login", new { authType = 3, firstName = "Four", lastName = "" });
        Assert.Equal(135, refused);
        // Still works at the limit, because it returns to an account that exists.
        Assert.Equal(first, _raw.NewGuest("Bea", newToken).Id);
        // Neither the two repeated sign-ins nor the refused one added a guest.
        Assert.Equal(3, _server.Edit(w => w.AllPlayers().Count(p => p.AuthType == 3)));
    }

    [Fact]
    public void A_profiles_sign_in_finds_its_account_again_only_with_its_secret_and_takes_over_the_guest_signed_in()
    {
        var (guest, token) = _raw.NewGuest("Bea");
        var profile = new { authType = 1, uniqId = "profile-7f3a", firstName = "", lastName = "", profileUrl = "", email = "", isFirstLogin = false, accessToken = "s3cret" };
        // Sent with the guest's token, so the profile is tied to Bea's account: same id, with
        // authType 1. The empty first name doesn't replace her name.
        var (code, data) = _raw.Post("user/login", profile, token);
        Assert.Equal((0, guest, "Bea", 1), (code, data.GetProperty("userId").GetString(), data.GetProperty("name").GetString(), data.GetProperty("authType").GetInt32()));
        // Signed out (no session), the same profile opens the same account, but not without its secret; another profile gets its own.
        Assert.Equal(guest, _raw.Post("user/login", profile).Data.GetProperty("userId").GetString());
        // The copy differs only in its secret, so nothing else can be the reason for the refusal.
        Assert.Equal(Reply.NotYourAccount, _raw.Post("user/login", profile with { accessToken = "guess" }).Code);
        Assert.NotEqual(guest, _raw.Post("user/login", profile with { uniqId = "profile-other" }).Data.GetProperty("userId").GetString());
        // No player may hold the secret or the guest's token as it was sent.
        Assert.DoesNotContain(_server.Edit(w => w.AllPlayers()), p => p.ProfileSecretHash == "s3cret" || p.TokenHash == token);
    }

    [Fact]
    public void Level_sections_are_served_as_the_game_ships_them_and_unchanged_for_a_game_that_has_them()
    {
        var (code, data) = _raw.Get("cont/levscon?score=350&vid=0");
        Assert.Equal(0, code);
        Assert.Equal((1, 350), (data.GetProperty("vid").GetInt32(), data.GetProperty("start").GetInt32()));
        Assert.True(data.GetProperty("levels").GetArrayLength() > 0);
        Assert.True(data.GetProperty("levelCount").GetInt32() > 0);
        // Asking again with the vid just received gets code 120 in place of the levels.
        Assert.Equal(120, _raw.Get("cont/levscon?score=350&vid=1").Code);
        // A score of 90000 is answered with vid 0, where 350 gave vid 1.
        Assert.Equal(0, _raw.Get("cont/levscon?score=90000&vid=0").Data.GetProperty("vid").GetInt32());
        Assert.Equal(Reply.BadRequest, _raw.Get("cont/levscon?score=x&vid=0").Code);
    }

    [Fact]
    public void A_cloud_copy_is_kept_for_its_player_alone_and_a_duel_finds_someone_else()
    {
        var (me, token) = _raw.NewGuest("Bea");
        var (other, _) = _raw.NewGuest("Cy");
        // Reading before anything has been stored is answered with 0 and not as an error.
        Assert.Equal(0, _raw.Get($"con/udd?userid={me}", token).Code);
        var copy = new { currentLevel = 37, starCount = 1200, coinCount = 300 };
        Assert.Equal(0, _raw.PostEncoded($"con/udu?userid={me}", copy, token).Code);
        var (code, data) = _raw.Get($"con/udd?userid={me}", token);
        Assert.Equal((0, 37, 1200), (code, data.GetProperty("currentLevel").GetInt32(), data.GetProperty("starCount").GetInt32()));
        Assert.Equal(Reply.NotYourAccount, _raw.Get($"con/udd?userid={other}", token).Code);
        // Bea's own id and token are used, so only the body, sent as plain JSON without the
        // encoding, can cause the refusal.
        Assert.Equal(Reply.BadRequest, _raw.Post($"con/udu?userid={me}", new { not = "encoded" }, token).Code);

        // The demo players and Cy are there to be drawn, so an opponent other than the caller
        // exists.
        var (found, opponent) = _raw.Get($"level/randUser?userId={me}", token);
        Assert.Equal(0, found);
        Assert.NotEqual(me, opponent.GetProperty("userId").GetString());
        Assert.False(string.IsNullOrEmpty(opponent.GetProperty("name").GetString()));
    }
}
