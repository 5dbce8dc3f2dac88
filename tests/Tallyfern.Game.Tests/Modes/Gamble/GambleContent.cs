using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Tests.Data;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>
/// A small Gamble ladder and word pools of a test's own, written as the game ships them, and the data manager as
/// the application root makes it. Word k of stage s is <see cref="Words"/>[s × 20 + k], its letters reversed on the pan.
/// </summary>
internal static class GambleContent
{
    /// <summary>Two chapters of target 2: the first asks two words of stage 0 and one of stage 1, the second two of stage 1.</summary>
    public static readonly (int Reward, int Total, int Target, int[] Distrib)[] TwoChapters =
    [
        (25, 3, 2, [2, 1, 0, 0, 0, 0]),
        (50, 2, 2, [0, 2, 0, 0, 0, 0]),
    ];

    public static string LadderJson(IEnumerable<(int Reward, int Total, int Target, int[] Distrib)> chapters) =>
        "{\"chapters\":[" + string.Join(",", chapters.Select((c, i) => string.Format(CultureInfo.InvariantCulture,
            "{{\"chapter\":{0},\"reward\":{1},\"totalNum\":{2},\"targetNum\":{3},\"diff_distrib\":[{4}]}}",
            i + 1, c.Reward, c.Total, c.Target, string.Join(",", c.Distrib)))) + "]}";

    /// <summary>A pool of one-answer levels.</summary>
    public static string PoolJson(int stage, int count) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(k =>
        {
            string word = Words[(stage * 20 + k) % Words.Length];
            return string.Format(CultureInfo.InvariantCulture, "{{\"id\":{0},\"letters\":\"{1}\",\"answers\":{{\"{2}\":1}}}}",
                700001 + stage * 10000 + k, new string(word.Reverse().ToArray()), word);
        })) + "]";

    /// <summary>Words whose reversed letters spell no other word here, short and long.</summary>
    public static readonly string[] Words =
    [
        "CAT", "DOG", "SUN", "HAT", "CUP", "PEN", "BOX", "MAP", "JAM", "FIG", "OWL", "YAK", "ELK", "EMU", "FOX", "HEN", "BEE", "ANT", "COW", "PIG",
        "MOON", "STAR", "TREE", "LAKE", "FISH", "BIRD", "LAMP", "DESK", "BOOK", "SHOE", "DRUM", "KITE", "ROPE", "SALT", "MILK", "CAKE", "GOLD", "RAIN", "WIND", "SNOW",
        "APPLE", "MANGO", "LEMON", "CHAIR", "TABLE", "CLOUD", "RIVER", "STONE", "GRASS", "HOUSE", "PIANO", "ROBOT", "TIGER", "ZEBRA", "EAGLE", "OCEAN", "BREAD", "HONEY", "CANDY", "PLANT",
        "GARDEN", "WINDOW", "BASKET", "CANDLE", "PENCIL", "ROCKET", "TURTLE", "MONKEY", "PUZZLE", "BUTTON", "CASTLE", "DRAGON", "FOREST", "GUITAR", "ISLAND", "JUNGLE", "KITTEN", "LADDER", "MARBLE", "PEANUT",
        "BLANKET", "CABBAGE", "DOLPHIN", "ELEPHANT", "FIREFLY", "GIRAFFE", "HAMSTER", "LANTERN", "MUSHROOM", "PENGUIN",
    ];

    /// <summary>Writes the ladder and the pools (sizes per stage; 0 writes no file) into the host's resources.</summary>
    public static void Write(FixtureHost host, IEnumerable<(int Reward, int Total, int Target, int[] Distrib)> chapters, params int[] poolSizes)
    {
        host.Write("Gamble/level.json", LadderJson(chapters));
        for (int stage = 0; stage < poolSizes.Length; stage++)
            if (poolSizes[stage] > 0) host.Write($"Gamble/stage{stage}.json", PoolJson(stage, poolSizes[stage]));
    }

    /// <summary>The manager on an object of its own that outlives scenes, as under the application root.</summary>
    public static GambleLevelDataManager StartManager()
    {
        var root = new GameObject(nameof(GambleLevelDataManager));
        GameObject.DontDestroyOnLoad(root);
        return root.AddComponent<GambleLevelDataManager>();
    }
}
