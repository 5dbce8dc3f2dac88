/*
 * Checks the cost and the correctness of the world store through the server that uses it. Two
 * tests record the SQL text passed to the store's Statements hook while RawClient sends requests,
 * then look at query plans or at writes. The other two build a small world, change it through
 * server.Edit and compare places and search results with ones worked out in plain LINQ or listed
 * by hand. Recording is switched off before the recorded statements are judged, except for the
 * final upload.
 */
using System.Collections.Concurrent;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.TestServer;

/// <summary>
/// What keeps a request of the test game server as cheap in a big world as in a small one: every statement a request
/// runs reads through an index, a place is summed from the leagues' star counts (which must stay true through every
/// change), and a search reads the names' trigram index. How long the paths take is measured by the server's
/// "--measure" command, not here.
/// </summary>
public sealed class ServerCostTests
{
    [Fact]
    public void Every_statement_of_the_paths_the_game_calls_reads_through_an_index()
    {
        // Serves as a set: the text of a statement is kept once however often it runs, and adding
        // from another thread than the test's does no harm.
        var statements = new ConcurrentDictionary<string, byte>(StringComparer.Ordinal);
        var store = WorldStore.InMemory(DemoWorld.Build());
        // Hooked up before the server starts, so statements run by the start are judged too.
        store.Statements = sql => statements.TryAdd(sql, 0);
        using var server = GameServer.Start(store);
        using var raw = new RawClient(server.BaseAddress);

        var (a, tokenA) = raw.NewGuest("Ann");
        var (b, tokenB) = raw.NewGuest("Bea");
        (_, tokenA) = raw.NewGuest("Ann", tokenA);
        // The sign-in just before passed Ann's token, which runs the path of a returning guest and
        // replaces tokenA; the calls from here on need the new one.
        Assert.Equal(0, raw.Post("team/create", new { name = "Fern Hollow", description = "", type = 1, levelLimit = 0, userId = a }, tokenA).Code);
        int team = server.Edit(w => w.Find(a)!.TeamId);
        Assert.Equal(0, raw.Get("team/lists", tokenB).Code);
        Assert.Equal(0, raw.Get("team/search?keyword=fern", tokenB).Code);
        Assert.Equal(0, raw.Get($"team/memberlists?teamId={team}&type=1", tokenB).Code);
        // The order matters from here: Bea has to be in Ann's team for Ann to see her ask, and Ann
        // has to answer it before Bea has a help to receive.
        Assert.Equal(0, raw.Post("team/join", new { userId = b, teamId = team }, tokenB).Code);
        Assert.Equal(0, raw.PostEncoded("level/dataUpload", new { userId = b, stars = 40, level = 36, totalStars = 1100 }, tokenB).Code);
        Assert.Equal(0, raw.Get($"level/weekHot?userId={b}", tokenB).Code);
        Assert.Equal(0, raw.Get("level/randUser", tokenB).Code);
        Assert.Equal(0, raw.Post("help/send", new { userId = long.Parse(b), count = 3 }, tokenB).Code);
        var ask = raw.Get("help/sendLists", tokenA).Data.GetProperty("lists")[0].GetProperty("askId").GetInt32();
        Assert.Equal(0, raw.Post("help/helpAsk", new { userId = a, askId = ask, askUserId = b }, tokenA).Code);
        var help = raw.Get("help/receiveLists", tokenB).Data.GetProperty("lists")[0].GetProperty("helpId").GetInt32();
        Assert.Equal(0, raw.Post("help/receive", new { userId = b, helpId = help }, tokenB).Code);
        // A refusal is expected, as nothing here gave Bea a reward; the statements run on the way
        // to it are still recorded.
        Assert.Equal(117, raw.Post("level/rewardReceive", new { userId = b }, tokenB).Code);
        Assert.Equal(0, raw.Post("team/update", new { name = "Fern Hollow", description = "Hi", type = 1, levelLimit = 0, userId = a }, tokenA).Code);
        // Bea leaves before the leader does, so Ann's leaving is that of a team's last member.
        Assert.Equal(0, raw.Post("team/out", new { userId = b, teamId = team }, tokenB).Code);
        Assert.Equal(0, raw.Post("team/out", new { userId = a, teamId = team }, tokenA).Code);
        // Nothing run from here on can add to the set while it is being checked.
        store.Statements = null;

        // Each offending plan step is joined to its SQL, so a failure shows both. By IsScan, "SCAN
        // players" counts, "SEARCH players USING INDEX x" doesn't, and "SCAN players USING INDEX
        // x" counts unless the SQL has a LIMIT.
        var scans = statements.Keys
            .SelectMany(sql => store.PlanOf(sql).Where(step => IsScan(step, sql)).Select(step => $"{step}: {sql.Trim()}"))
            .ToList();
        // Without this, a hook that recorded nothing would let the next check pass on an empty
        // list.
        Assert.True(statements.Count > 20, "The paths ran fewer statements than they must.");
        Assert.Empty(scans);
    }

    [Fact]
    public void A_request_that_only_looks_writes_no_player_or_team_back()
    {
        var statements = new ConcurrentQueue<string>();
        var store = WorldStore.InMemory(DemoWorld.Build());
        using var server = GameServer.Start(store);
        using var raw = new RawClient(server.BaseAddress);
        var (me, token) = raw.NewGuest("Ann");
        Assert.Equal(0, raw.Post("team/join", new { userId = me, teamId = server.Edit(w => w.AllTeams().First(t => t.Type == 1).Id) }, token).Code);

        // Recording starts after the sign-in and the join, which do change a player and a team.
        store.Statements = statements.Enqueue;
        Assert.Equal(0, raw.Get($"level/weekHot?userId={me}", token).Code);
        Assert.Equal(0, raw.Get("team/lists", token).Code);
        Assert.Equal(0, raw.Get("team/search?keyword=owl", token).Code);
        Assert.Equal(0, raw.Get($"team/memberlists?teamId={server.Edit(w => w.Find(me)!.TeamId)}&type=1", token).Code);
        Assert.Equal(0, raw.Get("help/sendLists", token).Code);
        store.Statements = null;
        // Judged by how the statement begins, after leading blanks; writes to other tables are let
        // through.
        Assert.DoesNotContain(statements, sql => sql.TrimStart().StartsWith("INSERT INTO players", StringComparison.Ordinal)
            || sql.TrimStart().StartsWith("INSERT INTO teams", StringComparison.Ordinal));

        // A change is still written.
        store.Statements = statements.Enqueue;
        Assert.Equal(0, raw.PostEncoded("level/dataUpload", new { userId = me, stars = 5, level = 3, totalStars = 9 }, token).Code);
        // The same queue goes on being filled, and the check above proved it held no such
        // statement, so one found now comes from the upload.
        Assert.Contains(statements, sql => sql.TrimStart().StartsWith("INSERT INTO players", StringComparison.Ordinal));
        Assert.Equal(5, server.Edit(w => w.Find(me)!.Stars));
    }

    /// <summary>
    /// A step that reads a whole table. A virtual table read through its own index is not one, nor an index walked in
    /// its order by a statement that stops after its first rows.
    /// </summary>
    private static bool IsScan(string step, string sql) =>
        step.StartsWith("SCAN ", StringComparison.Ordinal) && step != "SCAN CONSTANT ROW"
        && !step.Contains("VIRTUAL TABLE INDEX", StringComparison.Ordinal)
        && !(step.Contains(" INDEX ", StringComparison.Ordinal) && sql.Contains(" LIMIT ", StringComparison.Ordinal));

    [Fact]
    public void A_place_summed_from_the_star_counts_matches_the_league_table_through_uploads_moves_and_rolls()
    {
        // Many ties of stars and of total stars, in every league.
        var random = new Random(5);
        // The fixed seed makes the same draws on each run, so a failure can be repeated.
        var world = new GameWorld();
        // Stars are 0 or one of 40 to 440 in steps of 40, and total stars 100, 200 or 300. So few
        // values among 240 players force ties that only the id can break.
        for (int i = 0; i < 240; i++)
            world.AddPlayer(new Player
            {
                Id = (5000 + i).ToString(),
                Name = "P" + i,
                League = 1 + random.Next(GameWorld.Leagues),
                Stars = random.Next(4) == 0 ? 0 : random.Next(1, 12) * 40,
                TotalStars = random.Next(1, 4) * 100,
            });
        using var server = GameServer.Start(world);
        server.Edit(w => w.RollWeekIfDue(server.Clock()));
        AssertPlacesMatchTheTable(server);

        // Stars won, leagues changed by hand, new players: the counts follow each.
        server.Edit(w =>
        {
            // Adds 0, 40 or 80, so some writes leave the value as it was. Positions divisible by
            // 21 fall in both loops, where stars and league change within one Edit.
            foreach (var p in w.AllPlayers().Where((_, i) => i % 3 == 0)) p.Stars += random.Next(0, 3) * 40;
            foreach (var p in w.AllPlayers().Where((_, i) => i % 7 == 0)) p.League = 1 + random.Next(GameWorld.Leagues);
            w.AddPlayer(new Player { Name = "New", League = 2, Stars = 80, TotalStars = 200 });
        });
        AssertPlacesMatchTheTable(server);

        // The week's roll moves leagues and clears every star; then a new week's stars come in.
        server.Edit(w => w.WeekEnd = server.Clock() - 1);
        // WeekEnd now lies before the clock, which makes the roll due; the answer true confirms
        // that it ran.
        Assert.True(server.Edit(w => w.RollWeekIfDue(server.Clock())));
        // A player without stars has place 0, so after the roll nobody may have another.
        Assert.Equal(0, server.Edit(w => w.AllPlayers().Count(p => w.RankingOf(p) != 0)));
        server.Edit(w =>
        {
            // Half the players get 40 to 200 stars; the rest stay at zero and must stay out of the
            // table.
            foreach (var p in w.AllPlayers().Where((_, i) => i % 2 == 0)) p.Stars = random.Next(1, 6) * 40;
        });
        AssertPlacesMatchTheTable(server);
    }

    /// <summary>
    /// Works the places out afresh by sorting, without the star counts, and compares them with
    /// RankingOf and LeagueTop.
    /// </summary>
    private static void AssertPlacesMatchTheTable(GameServer server) => server.Edit(w =>
    {
        var players = w.AllPlayers();
        foreach (var league in players.GroupBy(p => p.League))
        {
            // With 80 stars each, a player with 300 total stars is first, and two with 200 follow
            // by id, "5001" before "5003".
            var table = league.Where(p => p.Stars > 0).OrderByDescending(p => p.Stars).ThenByDescending(p => p.TotalStars)
                .ThenBy(p => p.Id, StringComparer.Ordinal).ToList();
            // The id stands on both sides only to name the player when a place is wrong.
            for (int i = 0; i < table.Count; i++) Assert.Equal((table[i].Id, i + 1), (table[i].Id, w.RankingOf(table[i])));
            // The league's list shows the same order.
            Assert.Equal(table.Take(LeagueListed).Select(p => p.Id), w.LeagueTop(league.Key, LeagueListed).Where(p => p.Stars > 0).Select(p => p.Id));
        }
    });

    /// <summary>
    /// A longer league is compared by its first 100 places only; RankingOf is checked for them all.
    /// </summary>
    private const int LeagueListed = 100;

    /// <summary>
    /// Two letters find nothing, being too short for a trigram. Quotes, OR and the star mean
    /// something in a full-text query; read as syntax, "fern*" would find three teams, but as
    /// characters it finds none.
    /// </summary>
    [Theory]
    [InlineData("fern", new[] { "Fern Hollow", "The Ferns", "FERNWOOD" })]
    [InlineData("rn h", new[] { "Fern Hollow" })]
    [InlineData("fe", new string[0])]
    [InlineData("\"fern\" OR owl", new string[0])]
    [InlineData("fern*", new string[0])]
    [InlineData("owl's", new[] { "Night owl's" })]
    public void A_search_finds_the_names_that_hold_the_text_whatever_its_case_and_reads_the_text_as_characters(string keyword, string[] found)
    {
        var world = new GameWorld();
        world.AddPlayer(new Player { Id = "1", Name = "Lead" });
        foreach (var name in new[] { "Fern Hollow", "The Ferns", "Night owl's", "FERNWOOD", "Reed Bank" })
            world.AddTeam(new Team { Name = name, LeaderId = "1" });
        using var server = GameServer.Start(world);
        // A renamed team is found by its new name only.
        server.Edit(w => w.AllTeams().Single(t => t.Name == "Reed Bank").Name = "Bank of Reeds");
        using var raw = new RawClient(server.BaseAddress);
        // Escaping carries quotes, spaces and the like through the query string intact.
        var (code, data) = raw.Get("team/search?keyword=" + Uri.EscapeDataString(keyword));
        Assert.Equal(0, code);
        // Both sides are sorted, so the order of the reply is not tested.
        Assert.Equal(found.Order(), data.GetProperty("lists").EnumerateArray().Select(t => t.GetProperty("name").GetString()!).Order());
        Assert.Equal(["Bank of Reeds"], server.Edit(w => w.SearchTeams("reeds", 20)).Select(t => t.Name));
        Assert.Empty(server.Edit(w => w.SearchTeams("Reed Bank", 20)));
    }
}
