using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Gallery.Looks;

/// <summary>Stored numbers of the players the looks are taken for.</summary>
internal static class LookPlayers
{
    /// <summary>
    /// A player at <paramref name="level"/> (the levels before it passed) with the stars and coins given, who has seen
    /// the chapter chest's announcement (else it would fly over the pictures of Home).
    /// </summary>
    public static Dictionary<string, int> At(int level, int stars = 0, int coins = 500) => new()
    {
        ["usr_cur_lvl"] = level,
        ["usr_max_passed_lvl"] = level - 1,
        [PrefKeys.STAR_AMOUNT] = stars,
        [PrefKeys.CREDIT_AMOUNT] = coins,
        [Tallyfern.Game.Home.ChapterChest.ChapterChestEntry.AnnouncedKey] = 1,
    };

    /// <summary><see cref="At"/> with more values laid over it.</summary>
    public static Dictionary<string, int> At(int level, int stars, int coins, params (string Key, int Value)[] more)
    {
        var ints = At(level, stars, coins);
        foreach (var (key, value) in more) ints[key] = value;
        return ints;
    }
}
