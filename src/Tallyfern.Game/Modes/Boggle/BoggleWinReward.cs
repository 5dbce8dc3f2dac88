using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle.Dialogs;

namespace Tallyfern.Game.Modes.Boggle;

/// <summary>
/// A duel the player won: the pot, one more win and one more step of the gift. It is owed from the moment the duel
/// ends, before the dice roll away and the result dialog counts the pot across; the result pays it and clears it in
/// one save, and a win a game closed meanwhile left owed is paid at the next start. So a win is never lost nor paid twice.
/// </summary>
public static class BoggleWinReward
{
    public const string OwedKey = "boggle_owed_win";

    public static bool IsOwed => LocalPrefs.GetInt(OwedKey, 0) == 1;

    /// <summary>The duel ended with the player ahead (a tie is the player's): the win is owed; saved at once.</summary>
    public static void Owe()
    {
        LocalPrefs.SetInt(OwedKey, 1);
        LocalPrefs.Save();
    }

    /// <summary>
    /// Pays a won duel and clears what was owed, in one save: the pot (shown by <paramref name="showPot"/>, which
    /// credits it, or credited quietly without it), one more win and one more gift step.
    /// </summary>
    public static void Pay(Action<int>? showPot)
    {
        using (LocalPrefs.BatchSaves())
        {
            if (LocalPrefs.HasKey(OwedKey)) LocalPrefs.DeleteKey(OwedKey);
            if (showPot is null) ConsumableManager.AddCredits(BoggleMatchDialog.Pot, notify: true, save: true);
            else showPot(BoggleMatchDialog.Pot);
            LocalPrefs.SetInt(BoggleKeys.WinCount, LocalPrefs.GetInt(BoggleKeys.WinCount) + 1);
            int gift = LocalPrefs.GetInt(BoggleKeys.GiftProgress);
            if (gift <= BoggleResDialog.GiftSteps - 1) LocalPrefs.SetInt(BoggleKeys.GiftProgress, gift + 1);
            LocalPrefs.Save();
        }
    }

    /// <summary>Pays a win an earlier run's result did not, without a flight.</summary>
    public static void GrantOwed()
    {
        if (!IsOwed) return;
        Pay(null);
        Log.Info("The Boggle duel a closed game left won is paid: its pot, its win and its gift step.");
    }
}
