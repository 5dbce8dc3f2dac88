namespace Tallyfern.Content.Levels;

/// <summary>
/// Lays the chapters over the catalogue. A chapter spans a number of levels that grows as the game goes on; its
/// star total is what a player who takes nine in ten of the stars earns over the levels before it, taking the
/// levels in id order (the order of rising difficulty the catalogue follows).
/// </summary>
internal static class ChapterPlanner
{
    public const double StarsTakenShare = 0.9;

    public static readonly string[] Names =
    [
        "Fern Hollow", "Morning Meadow", "Willow Brook", "Misty Lake", "Sunny Orchard", "Pebble Shore", "Lavender Fields",
        "Cedar Ridge", "Quiet Harbour", "Golden Dunes", "Maple Lane", "Moonlit Bay", "Clover Hill", "Silver Falls",
        "Birch Valley", "Seabreeze Cove", "Poppy Plains", "Alder Woods", "Amber Canyon", "Heather Moor", "Lotus Pond",
        "Pine Summit", "Coral Lagoon", "Thistle Glen", "Aspen Trail", "Starlit Steppe", "Mossy Gorge", "Tulip Terrace",
        "Glacier Point", "Bramble Dell", "Saffron Mesa", "Juniper Isle", "Rainy Fjord", "Dandelion Downs", "Elm Crossing",
        "Sandpiper Beach", "Hazel Highlands", "Cloud Valley", "Rosewood Park", "Northern Lights", "Evening Tide",
        "Blossom Ridge", "Foxglove Forest", "Windmill Fields", "Opal Springs", "Larch Lake", "Honey Hills", "Driftwood Point",
    ];

    /// <summary>Levels per chapter: short chapters first, so the first unlock comes soon.</summary>
    public static int LevelsInChapter(int chapterIndex) => chapterIndex switch
    {
        0 => 8,
        1 => 12,
        2 => 16,
        3 => 20,
        4 => 25,
        5 => 30,
        6 => 40,
        7 => 50,
        8 => 60,
        9 => 70,
        10 => 80,
        _ => 100,
    };

    public static List<ChapterPlan> Plan(IReadOnlyList<LevelDraft> levelsById)
    {
        var chapters = new List<ChapterPlan>();
        var levelStars = levelsById.Select(l => l.Answers.Sum(a => LevelRules.StarsOf(a.Score))).ToList();
        var start = 0;
        var previousTotal = 0;
        for (var index = 0; index < Names.Length && start < levelStars.Count; index++)
        {
            var total = index == 0 ? 0 : RoundTo5(levelStars.Take(start).Sum() * StarsTakenShare);
            chapters.Add(new ChapterPlan(index + 1, Names[index], total - previousTotal, total));
            previousTotal = total;
            start += LevelsInChapter(index);
        }

        return chapters;
    }

    private static int RoundTo5(double stars) => (int)Math.Round(stars / 5) * 5;
}
