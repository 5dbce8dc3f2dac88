using System.Text.Json;

namespace Tallyfern.Server.World;

/// <summary>
/// A whole world in memory: what a server is started with (the made-up players of <see cref="DemoWorld"/>, a test's
/// own) and what the world file of older servers held (world.json, which <see cref="Load"/> reads once to move it
/// into the store). The running server keeps its world in a <see cref="WorldStore"/>, never in one of these.
/// </summary>
public sealed class GameWorld
{
    public const int Leagues = 5;

    /// <summary>Weeks run Sunday to Saturday in UTC−8, as the game reckons them.</summary>
    public static readonly TimeSpan WeekZoneOffset = TimeSpan.FromHours(-8);

    public Dictionary<string, Player> Players { get; set; } = new(StringComparer.Ordinal);
    public Dictionary<int, Team> Teams { get; set; } = new();

    /// <summary>The running week's end in Unix seconds; none: the end of the calendar week the clock is in.</summary>
    public long? WeekEnd { get; set; }

    public int NextPlayerId { get; set; } = 10001;
    public int NextTeamId { get; set; } = 101;

    /// <summary>Players' asks for hints, and the hints given to them.</summary>
    public List<HelpAsk> Asks { get; set; } = new();
    public List<GivenHelp> Helps { get; set; } = new();
    public int NextAskId { get; set; } = 1;
    public int NextHelpId { get; set; } = 1;

    public Player? Find(string? id) => id is not null && Players.TryGetValue(id, out var p) ? p : null;

    public Player AddPlayer(Player player)
    {
        if (player.Id.Length == 0) player.Id = (NextPlayerId++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Players[player.Id] = player;
        return player;
    }

    public Team AddTeam(Team team)
    {
        if (team.Id <= 0) team.Id = NextTeamId++;
        else NextTeamId = Math.Max(NextTeamId, team.Id + 1);
        Teams[team.Id] = team;
        foreach (var id in team.Members)
            if (Find(id) is { } member) member.TeamId = team.Id;
        return team;
    }

    public static long CalendarWeekEnd(long now)
    {
        var local = DateTimeOffset.FromUnixTimeSeconds(now).ToOffset(WeekZoneOffset);
        var start = new DateTimeOffset(local.Date, WeekZoneOffset).AddDays(-(int)local.DayOfWeek);
        return start.AddDays(7).ToUnixTimeSeconds();
    }

    /// <summary>
    /// An older server's world file, or none when there is no such file. Its players' session tokens and profile ids
    /// were kept in the clear; they come back as hashes, so the games signed in to it stay signed in.
    /// </summary>
    public static GameWorld? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path);
        var world = JsonSerializer.Deserialize<GameWorld>(text) ?? throw new JsonException("the file holds no world");
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.TryGetProperty(nameof(Players), out var players) && players.ValueKind == JsonValueKind.Object)
            foreach (var entry in players.EnumerateObject())
            {
                if (world.Find(entry.Name) is not { } player || entry.Value.ValueKind != JsonValueKind.Object) continue;
                if (Secret(entry.Value, "Token") is { } token) player.TokenHash = Secrets.Hash(token);
                // A profile's secret was never kept: the profile's next sign-in sets it.
                if (Secret(entry.Value, "UniqId") is { } uniq) player.ProfileId = uniq;
            }
        return world;
    }

    private static string? Secret(JsonElement player, string name) =>
        player.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;
}
