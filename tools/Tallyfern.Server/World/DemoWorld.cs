namespace Tallyfern.Server.World;

/// <summary>
/// A world to play against: five leagues of made-up players with pictures and stars of the week (a few without
/// any, who have no place), and a few teams, some open, one closed, one that asks for stars.
/// </summary>
public static class DemoWorld
{
    private static readonly string[] Names =
    [
        "Maple", "Juniper", "Clover", "Wren", "Basil", "Hazel", "Rowan", "Sorrel", "Briar", "Linden", "Tansy", "Aster",
        "Fennel", "Sage", "Yarrow", "Laurel", "Thistle", "Bramble", "Poppy", "Heath", "Alder", "Ivy", "Cedar", "Moss",
        "Willow", "Fern", "Holly", "Reed", "Birch", "Olive",
    ];

    /// <summary>Players per league, and the stars of the week the league's best one has.</summary>
    private static readonly (int Count, int Top)[] Leagues = [(28, 180), (26, 260), (24, 330), (22, 420), (20, 520)];

    public static GameWorld Build(int seed = 7)
    {
        var random = new Random(seed);
        var world = new GameWorld();
        int id = 2001;
        for (int league = 1; league <= GameWorld.Leagues; league++)
        {
            var (count, top) = Leagues[league - 1];
            for (int i = 0; i < count; i++)
            {
                // The last few of each league have not played this week.
                int stars = i >= count - 3 ? 0 : Math.Max(1, top - i * top / count - random.Next(0, 6));
                world.AddPlayer(new Player
                {
                    Id = (id++).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Name = Names[(league * 7 + i) % Names.Length] + (i >= Names.Length ? " " + (i / Names.Length + 1) : ""),
                    Picture = Routes.PictureRoutes.Face(league * 5 + i),
                    League = league,
                    Stars = stars,
                    Level = 20 + league * 30 + random.Next(0, 40),
                    TotalStars = 150 * league + random.Next(0, 900),
                });
            }
        }
        var bots = world.Players.Values.ToList();
        Team Made(string name, string description, int type, int limit, int take, int skip) => world.AddTeam(new Team
        {
            Name = name,
            Description = description,
            Type = type,
            LevelLimit = limit,
            MaxMembers = type == 0 ? take : 30,
            LeaderId = bots[skip].Id,
            Members = bots.Skip(skip).Take(take).Select(p => p.Id).ToList(),
            Progress = take * 40,
        });
        Made("Word Wanderers", "Friendly, all welcome.", 1, 0, 8, 0);
        Made("Night Owls", "We play late.", 1, 150, 12, 20);
        Made("Closed Circle", "Full for now.", 0, 0, 5, 40);
        Made("Letter League", "Stars first.", 1, 600, 6, 60);
        return world;
    }
}
