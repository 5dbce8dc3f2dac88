using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// A mini-game's result as it is decided: the moment a game ends, its best score is stored and its coins are owed,
/// in one save, before the game-over banner, the continue offer and the result dialog have shown it. A revive takes
/// the coins back (the game goes on, and its end owes them anew); the result dialog pays them and clears them in one
/// save; coins a game closed before the result paid them are credited at the next start.
/// </summary>
public static class ModeResultCoins
{
    public const string OwedKey = "mode_owed_coins";

    public static int Owed => Math.Max(0, LocalPrefs.GetInt(OwedKey, 0));

    /// <summary>The game has ended: the best is checked (and stored when beaten) and the result's coins owed, in one save.</summary>
    public static void GameEnded(ModeBestScore best, ModeContext context)
    {
        using (LocalPrefs.BatchSaves())
        {
            best.Check(context, context.score);
            int coins = TimeLimitedRewardDialog.RewardFor(context);
            if (coins > 0) LocalPrefs.SetInt(OwedKey, coins);
            else Clear();
            LocalPrefs.Save();
        }
    }

    /// <summary>A revive: the game goes on, so its coins are not owed yet.</summary>
    public static void GameGoesOn()
    {
        Clear();
        LocalPrefs.Save();
    }

    /// <summary>
    /// The result pays its coins (the amount it shows) and clears what was owed, in one save; with a start point the
    /// coins fly from there, without one from the middle of the page, and with neither flag they are credited quietly.
    /// </summary>
    public static void Pay(int coins, Vector3? from, bool withFlight)
    {
        using (LocalPrefs.BatchSaves())
        {
            Clear();
            LocalPrefs.Save();
            if (coins <= 0) return;
            if (!withFlight) ConsumableManager.AddCredits(coins, true, true);
            else if (from is { } start) AddCreditsAction.AddCredits(coins, start);
            else AddCreditsAction.AddCredits(coins);
        }
    }

    /// <summary>Credits what an earlier run's result still owed, and clears it; the coins credited.</summary>
    public static int GrantOwed()
    {
        int coins = Owed;
        if (coins <= 0 && !LocalPrefs.HasKey(OwedKey)) return 0;
        Pay(coins, null, withFlight: false);
        if (coins > 0) Log.Info($"The {coins.ToString(CultureInfo.InvariantCulture)} coins a mini-game's result left owed are credited.");
        return coins;
    }

    private static void Clear()
    {
        if (LocalPrefs.HasKey(OwedKey)) LocalPrefs.DeleteKey(OwedKey);
    }
}
