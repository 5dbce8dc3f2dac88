/*
 * Leads from Home into a Gamble play. A saved flag decides which of two play buttons is shown, and
 * either handler closes the dialog, settles the cost (marking the free play used, or taking the
 * coins) and then calls StartPlay, which hands over to GamblePlay. Too few coins divert to the
 * shop instead, and the help opens on top without closing this dialog.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// The Gamble mode's start dialog, opened by Home's Jackpot entry: the first play ever is free, every later one costs
/// <see cref="PlayCost"/> coins (without them the shop opens and nothing starts); it also opens the rules. A play
/// starts once the dialog is closed.
/// </summary>
public sealed class GambleInfoDialog : DialogBase
{
    public const string FreedKey = PrefKeys.IS_JACKPOT_FREED;
    public const int PlayCost = 50;

    public Button? playButton;
    public Button? playFreeButton;
    public Button? playInfoButton;
    public Button? closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        bool freed = LocalPrefs.GetBool(FreedKey);
        // The two buttons exclude each other. The flag is read only here, so the choice holds for
        // as long as the dialog is open.
        playFreeButton?.GameObject.SetActive(!freed);
        playButton?.GameObject.SetActive(freed);
        playFreeButton?.OnClick.AddListener(OnPlayFreeClicked);
        playButton?.OnClick.AddListener(OnPlayClicked);
        playInfoButton?.OnClick.AddListener(OnHelpClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        var play = freed ? playButton : playFreeButton;
        if (play?.RectTransform is { } rt) Log.Info($"The Jackpot start dialog is open: play at {Tallyfern.Game.Framework.Util.ScreenPoints.Of(rt)}.");
    }

    public override void Dispose()
    {
        foreach (var button in new[] { playButton, playFreeButton, playInfoButton, closeButton }) button?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void OnPlayFreeClicked()
    {
        Close(true, true);
        // Saved before the play begins, so a game closed right afterwards does not offer the free
        // play again.
        LocalPrefs.SetBool(FreedKey, true);
        LocalPrefs.Save();
        StartPlay();
    }

    public void OnPlayClicked()
    {
        Close(true, true);
        // Exactly 50 coins are enough and leave 0; with 49 nothing is deducted, and the player has
        // to reopen this dialog after visiting the shop.
        if (ConsumableManager.GetCredits() < PlayCost)
        {
            DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null), DialogShowMode.kStack);
            return;
        }
        ConsumableManager.AddCredits(-PlayCost, notify: true, save: true);
        StartPlay();
    }

    public void OnHelpClicked()
    {
        DialogManager.ShowDialog(GambleDialogNames.Help, null, DialogShowMode.kStack);
        JackpotEventLogger.LogInfoPlayHelpClick();
    }

    /// <summary>
    /// The report is passed as a callback for Begin to run, not sent here. Since a paid play
    /// deducts its price first, a player who had 120 coins is reported with 70.
    /// </summary>
    private static void StartPlay() => GamblePlay.Begin(JackpotEventLogger.LogInfoPlayClick);
}
