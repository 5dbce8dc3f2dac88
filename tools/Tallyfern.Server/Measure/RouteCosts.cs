using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Measure;

/// <summary>
/// "--measure": how long each path the game calls takes against worlds of different sizes, to see that a request
/// costs the same with a thousand players as with a hundred thousand. Each size gets a world file of its own (players
/// in every league with and without stars, a team for every ten players, a few members each) in a folder that is
/// removed afterwards; two players made through the paths themselves then call each path many times over loopback
/// HTTP, as the game does. The week's roll, which moves every player once a week, is timed on its own.
/// </summary>
public sealed class RouteCosts
{
    private const int Warmup = 20;

    private static readonly string[] Words =
    [
        "Maple", "Juniper", "Clover", "Wren", "Basil", "Hazel", "Rowan", "Sorrel", "Briar", "Linden", "Tansy", "Aster",
        "Fennel", "Sage", "Yarrow", "Laurel", "Thistle", "Bramble", "Poppy", "Heath", "Alder", "Ivy", "Cedar", "Moss",
        "Willow", "Fern", "Holly", "Reed", "Birch", "Olive",
    ];

    private readonly int _calls;
    private readonly Action<string> _say;

    public RouteCosts(int calls, Action<string> say)
    {
        _calls = calls;
        _say = say;
    }

    /// <summary>Measures every size and prints one table: a row per path, a column per size (median and 95th percentile, in ms).</summary>
    public int Run(IReadOnlyList<int> sizes)
    {
        // A small world first, not shown: the server's code is compiled fully before the first size is timed.
        Measure(200, Math.Min(_calls, 50));
        var columns = new List<Dictionary<string, (double Median, double P95)>>();
        foreach (int players in sizes) columns.Add(Measure(players, _calls));
        var rows = columns.SelectMany(c => c.Keys).Distinct().ToList();
        var head = new StringBuilder("| path |");
        var rule = new StringBuilder("| --- |");
        foreach (int n in sizes)
        {
            head.Append(CultureInfo.InvariantCulture, $" {n:N0} players, {n / 10:N0} teams |");
            rule.Append(" ---: |");
        }
        _say("");
        _say($"Milliseconds per request, median / 95th percentile of {_calls} calls (the roll: one request):");
        _say(head.ToString());
        _say(rule.ToString());
        foreach (var row in rows)
        {
            var line = new StringBuilder($"| {row} |");
            foreach (var c in columns)
                line.Append(c.TryGetValue(row, out var t) ? string.Create(CultureInfo.InvariantCulture, $" {t.Median:0.00} / {t.P95:0.00} |") : " – |");
            _say(line.ToString());
        }
        return 0;
    }

    private Dictionary<string, (double, double)> Measure(int playerCount, int calls)
    {
        var folder = Directory.CreateTempSubdirectory("tallyfern-measure-").FullName;
        try
        {
            var store = WorldStore.Open(Path.Combine(folder, WorldStore.FileName), out var problem)
                ?? throw new InvalidOperationException(problem);
            var fill = Stopwatch.StartNew();
            store.Import(Filled(playerCount));
            _say($"{playerCount:N0} players, {playerCount / 10:N0} teams put in the store in {fill.Elapsed.TotalSeconds:0.0} s.");
            using var server = GameServer.Start(store);
            using var client = new Client(server.BaseAddress);
            return Time(server, client, calls);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static Dictionary<string, (double, double)> Time(GameServer server, Client client, int calls)
    {
        var results = new Dictionary<string, (double, double)>(StringComparer.Ordinal);
        var (me, myToken) = client.Guest("Measurer");
        var (mate, mateToken) = client.Guest("Mate");
        var (visitor, visitorToken) = client.Guest("Visitor");
        client.Post("team/create", new { name = "Measured Ferns", description = "", type = 1, levelLimit = 0, userId = me }, myToken).Expect(0);
        int team = server.Edit(w => w.Find(me)!.TeamId);
        client.Post("team/join", new { userId = mate, teamId = team }, mateToken).Expect(0);
        // Both have stars this week, in the middle of a league, so their place is counted among many.
        foreach (var (id, token) in new[] { (me, myToken), (mate, mateToken) })
            client.PostEncoded("level/dataUpload", new { userId = id, stars = 60, level = 40, totalStars = 1200 }, token).Expect(0);

        void Row(string name, Action call, Action? between = null)
        {
            for (int i = 0; i < Warmup; i++)
            {
                between?.Invoke();
                call();
            }
            var times = new double[calls];
            for (int i = 0; i < calls; i++)
            {
                between?.Invoke();
                long start = Stopwatch.GetTimestamp();
                call();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            results[name] = (times[times.Length / 2], times[(int)(times.Length * 0.95)]);
        }

        Row("user/login (signing in again)", () => myToken = client.Login(myToken));
        Row("level/weekHot (five leagues' first hundred, own place)", () => client.Get($"level/weekHot?userId={me}", myToken).Expect(0));
        Row("level/dataUpload", () => client.PostEncoded("level/dataUpload", new { userId = me, stars = 1, level = 40, totalStars = 1200 }, myToken).Expect(0));
        Row("level/rewardReceive", () => client.Post("level/rewardReceive", new { userId = mate }, mateToken).Expect(0),
            () => server.Edit(w => w.Find(mate)!.LastWeek = new LastWeek { Stars = 40, Ranking = 12, League = 1 }));
        Row("level/randUser", () => client.Get("level/randUser", myToken).Expect(0));
        Row("team/lists", () => client.Get("team/lists", visitorToken).Expect(0));
        Row("team/search (a word many names hold)", () => client.Get("team/search?keyword=fern", visitorToken).Expect(0));
        Row("team/search (a name nobody has)", () => client.Get("team/search?keyword=qqzx", visitorToken).Expect(0));
        Row("team/memberlists", () => client.Get($"team/memberlists?teamId={team}&type=1", myToken).Expect(0));
        Row("team/join", () => client.Post("team/join", new { userId = visitor, teamId = team }, visitorToken).Expect(0),
            () => client.Post("team/out", new { userId = visitor, teamId = team }, visitorToken));
        Row("team/out", () => client.Post("team/out", new { userId = visitor, teamId = team }, visitorToken).Expect(0),
            () => client.Post("team/join", new { userId = visitor, teamId = team }, visitorToken));
        client.Post("team/out", new { userId = visitor, teamId = team }, visitorToken);
        Row("team/update", () => client.Post("team/update", new { name = "Measured Ferns", description = "Still measuring.", type = 1, levelLimit = 0, userId = me }, myToken).Expect(0));
        Row("help/send", () => client.Post("help/send", new { userId = long.Parse(mate, CultureInfo.InvariantCulture), count = 3 }, mateToken).Expect(0));
        Row("help/sendLists", () => client.Get("help/sendLists", myToken).Expect(0));
        Row("help/helpAsk", () => client.Post("help/helpAsk", new { userId = me, askId = LatestAsk(server, mate), askUserId = mate }, myToken).Expect(0),
            () =>
            {
                // A new ask to help each time, a helper under the day's cap and an inbox with room.
                client.Post("help/send", new { userId = long.Parse(mate, CultureInfo.InvariantCulture), count = 3 }, mateToken);
                server.Edit(w =>
                {
                    w.Find(me)!.HelpsToday = 0;
                    foreach (var h in w.UnclaimedHelpsTo(mate)) h.Claimed = true;
                });
            });
        Row("help/receiveLists", () => client.Get("help/receiveLists", mateToken).Expect(0));
        Row("help/receive", () => client.Post("help/receive", new { userId = mate, helpId = LatestHelp(server, mate) }, mateToken).Expect(0),
            () => server.Edit(w => w.AddHelp(new GivenHelp { FromUserId = me, ToUserId = mate, AskId = 1, Time = server.Clock() })));
        Row("cont/levscon (unchanged)", () => client.Get("cont/levscon?score=50&vid=1", myToken).Expect(120));

        // The store's own part of the two answers that once counted over the players and the teams, without the HTTP
        // around them.
        var middle = server.Edit(w =>
        {
            var league = w.AllPlayers().Where(p => p.League == 3 && p.Stars > 0).OrderBy(p => p.Stars).ToList();
            return league[league.Count / 2];
        });
        Row("(store only) the place of a player in the middle of a league", () => server.Edit(w => w.RankingOf(middle)));
        Row("(store only) a search that finds nothing", () => server.Edit(w => w.SearchTeams("qqzx", 20)));

        // The roll: the first request after the week's end moves every player.
        var rolls = new double[5];
        for (int i = 0; i < rolls.Length; i++)
        {
            server.Edit(w => w.WeekEnd = server.Clock() - 1);
            long start = Stopwatch.GetTimestamp();
            client.Get($"level/weekHot?userId={me}", myToken).Expect(0);
            rolls[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(rolls);
        results["the week's roll (the first request of a week)"] = (rolls[rolls.Length / 2], rolls[^1]);
        return results;
    }

    private static int LatestAsk(GameServer server, string user) => server.Edit(w => w.OpenAsksOfTeam(w.Find(user)!.TeamId).Last(a => a.UserId == user).Id);

    private static int LatestHelp(GameServer server, string user) => server.Edit(w => w.UnclaimedHelpsTo(user).Last().Id);

    /// <summary>A world of made-up players spread over the leagues, a third without stars this week, and a team for every ten.</summary>
    private static GameWorld Filled(int playerCount)
    {
        var random = new Random(11);
        var world = new GameWorld();
        for (int i = 0; i < playerCount; i++)
        {
            int league = 1 + random.Next(GameWorld.Leagues);
            world.AddPlayer(new Player
            {
                Id = (100_000 + i).ToString(CultureInfo.InvariantCulture),
                Name = Words[random.Next(Words.Length)] + " " + i.ToString(CultureInfo.InvariantCulture),
                League = league,
                Stars = random.Next(3) == 0 ? 0 : random.Next(1, 120 * league),
                TotalStars = random.Next(50, 5000),
                Level = random.Next(1, 900),
            });
        }
        var ids = world.Players.Keys.ToList();
        for (int t = 0; t < playerCount / 10; t++)
        {
            int size = 1 + random.Next(8);
            var members = Enumerable.Range(0, size).Select(k => ids[(t * 10 + k) % ids.Count]).ToList();
            world.AddTeam(new Team
            {
                Name = Words[random.Next(Words.Length)] + " " + Words[random.Next(Words.Length)] + " " + t.ToString(CultureInfo.InvariantCulture),
                Type = random.Next(4) == 0 ? 0 : 1,
                LeaderId = members[0],
                Members = members,
                LevelLimit = random.Next(4) * 100,
            });
        }
        return world;
    }

    /// <summary>Loopback HTTP as the game speaks it, each reply checked for the code the measuring expects.</summary>
    private sealed class Client(string baseAddress) : IDisposable
    {
        private readonly ServerClient _client = new(baseAddress, timeoutSeconds: 60);

        public (string Id, string Token) Guest(string name)
        {
            var data = Post("user/login", new { authType = 3, firstName = name, lastName = "" }).Expect(0);
            return (data.GetProperty("userId").GetString()!, data.GetProperty("sessionToken").GetString()!);
        }

        public string Login(string token) =>
            Post("user/login", new { authType = 3, firstName = "Measurer", lastName = "" }, token).Expect(0).GetProperty("sessionToken").GetString()!;

        public Reply Get(string pathAndQuery, string? token = null) => Of(pathAndQuery, _client.Get(pathAndQuery, token));

        public Reply Post(string path, object body, string? token = null) => Of(path, _client.Post(path, body, token));

        public Reply PostEncoded(string path, object body, string? token = null) => Of(path, _client.PostEncoded(path, body, token));

        private static Reply Of(string path, (int Code, JsonElement Data) reply) => new(path, reply.Code, reply.Data);

        public void Dispose() => _client.Dispose();
    }

    private readonly record struct Reply(string Path, int Code, JsonElement Data)
    {
        /// <summary>The data of a reply with the code wanted; a path answering otherwise stops the measuring.</summary>
        public JsonElement Expect(int code) =>
            Code == code ? Data : throw new InvalidOperationException($"{Path} answered {Code}, not {code}: the measuring stops.");
    }
}
