namespace Tallyfern.Game.Puzzle.Props;

/// <summary>The dialogs of the shop and video screens that the HUD opens by name.</summary>
public static class PropDialogNames
{
    public const string Shop = "ShopDialog";
    public const string FreeCoins = "FreeCoinsDialog";
    public const string FreeCoinsSuccess = "FreeCoinsSuccessDialog";
    public const string FreeCoinsFailed = "FreeCoinsFailedDialog";
    public const string VideoFailureReminder = "VideoFailureReminderDialog";
    public const string ShopLevelOrderGuide = "ShopLevelOrderGuideDialog";
    public const string IapGuide = "IAPGuideDialog";
    public const string ExtraWord = "ExtraWordDialog";
}
