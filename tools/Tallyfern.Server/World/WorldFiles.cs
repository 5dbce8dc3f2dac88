using System.Text.Json;

namespace Tallyfern.Server.World;

/// <summary>What a new store starts with: the world file of an older server in its folder, moved in once, or the demo world.</summary>
public static class WorldFiles
{
    public const string OldFileName = "world.json";
    public const string MovedSuffix = ".moved-in";

    /// <summary>
    /// Fills a store that holds no world yet. A world.json beside it is read once, put in, and renamed to
    /// world.json.moved-in, so it is never read again; without one the demo world is put in. False (with the reason)
    /// when the old file cannot be read: it is then left as it is, and the store stays empty.
    /// </summary>
    public static bool FillNew(WorldStore store, string folder, long now, Action<string> say, out string? problem)
    {
        problem = null;
        if (!store.IsEmpty) return true;
        var old = Path.Combine(folder, OldFileName);
        GameWorld world;
        try
        {
            var loaded = GameWorld.Load(old);
            world = loaded ?? DemoWorld.Build();
            if (loaded is null) GiveTeamsThisWeeksChallenge(world, now);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"{old} could not be read ({e.Message}); move it away to start with the demo world.";
            return false;
        }
        store.Import(world);
        if (!File.Exists(old)) return true;
        try
        {
            File.Move(old, old + MovedSuffix, overwrite: true);
            say($"The world of {old} was moved into the store; the old file is kept as {OldFileName + MovedSuffix}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store holds the world now and is no longer empty, so the old file is not read again either way.
            say($"The world of {old} was moved into the store, but the old file could not be renamed ({e.Message}); it is not read again.");
        }
        return true;
    }

    /// <summary>The demo teams get the running week's challenge, as a team made now does.</summary>
    public static void GiveTeamsThisWeeksChallenge(GameWorld world, long now)
    {
        long end = world.WeekEnd ?? GameWorld.CalendarWeekEnd(now);
        foreach (var team in world.Teams.Values) team.Challenge ??= Challenge.OfWeek(1, end);
    }
}
