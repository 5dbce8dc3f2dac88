namespace Tallyfern.Game.Puzzle.Props;

/// <summary>The video, offer and word dialogs that the HUD opens by name.</summary>
public static class PropDialogNames
{
    public const string FreeCoins = "FreeCoinsDialog";
    public const string FreeCoinsSuccess = "FreeCoinsSuccessDialog";
    public const string FreeCoinsFailed = "FreeCoinsFailedDialog";
    public const string VideoFailureReminder = "VideoFailureReminderDialog";
    public const string ShopLevelOrderGuide = "ShopLevelOrderGuideDialog";
    public const string IapGuide = "IAPGuideDialog";
    public const string ExtraWord = "ExtraWordDialog";
}
