using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Gamble.Data;

/// <summary>
/// What a Jackpot play would pay were it to end now, kept while the player decides: the chapter's reward from the
/// moment its last word is taken, what the time-up pays from the moment the time runs out, and, once the player
/// continues into the next chapter, what leaving it would pay. Each is stored as it becomes owed and cleared in the
/// same save as its credit (a claim, a leave, a restart); coins a game closed meanwhile left owed are credited at
/// the next start. So a chapter won is never lost, and nothing is paid twice.
/// </summary>
public static class GambleOwedReward
{
    public const string OwedKey = "gamble_owed_reward";

    public static int Owed => Math.Max(0, LocalPrefs.GetInt(OwedKey, 0));

    /// <summary>The play now owes <paramref name="coins"/> (none when 0), in place of what it owed; saved at once.</summary>
    public static void Owe(int coins)
    {
        if (coins > 0) LocalPrefs.SetInt(OwedKey, coins);
        else if (LocalPrefs.HasKey(OwedKey)) LocalPrefs.DeleteKey(OwedKey);
        LocalPrefs.Save();
    }

    /// <summary>
    /// Pays what the player takes (<paramref name="coins"/>, the amount the result shows) and clears what was owed,
    /// in one save; the coins fly to the counter and <paramref name="then"/> runs once they land, or at once without coins.
    /// </summary>
    public static void Claim(int coins, string? source, Action then)
    {
        using (LocalPrefs.BatchSaves())
        {
            if (LocalPrefs.HasKey(OwedKey)) LocalPrefs.DeleteKey(OwedKey);
            LocalPrefs.Save();
            if (coins > 0) AddCreditsAction.AddCredits(coins, source, null, then);
        }
        if (coins <= 0) then();
    }

    /// <summary>Credits what an earlier play still owed, without a flight, and clears it; the coins credited.</summary>
    public static int GrantOwed()
    {
        int coins = Owed;
        using (LocalPrefs.BatchSaves())
        {
            if (LocalPrefs.HasKey(OwedKey)) LocalPrefs.DeleteKey(OwedKey);
            if (coins > 0) ConsumableManager.AddCredits(coins, Dialogs.GambleLevelClearDialog.RewardSource, notify: true, save: true);
            LocalPrefs.Save();
        }
        if (coins > 0) Log.Info($"The Jackpot's {coins.ToString(CultureInfo.InvariantCulture)} coins a play left owed are credited.");
        return coins;
    }
}
