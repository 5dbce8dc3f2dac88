/*
 * Holds the names under which FreeCoinsTemplates registers its builders, after "Dialogs/", and
 * which FreeCoinsVideoOutcome passes to DialogManager.
 */
namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>The rewarded-video dialogs, opened by name.</summary>
public static class FreeCoinsDialogNames
{
    public const string FreeCoins = "FreeCoinsDialog";
    public const string FreeCoinsSuccess = "FreeCoinsSuccessDialog";
    public const string FreeCoinsFailed = "FreeCoinsFailedDialog";
    public const string VideoFailureReminder = "VideoFailureReminderDialog";
    public const string ShopFreeCoins = "ShopFreeCoinsDialog";
}
