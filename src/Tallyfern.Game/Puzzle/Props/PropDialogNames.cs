/*
 * Forwards the free-coins dialog names from the shop's constants, so the two sets cannot drift
 * apart, and spells the remaining names out as literals.
 */
using Tallyfern.Game.Shop.FreeCoins;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>The video, offer and word dialogs that the HUD opens by name.</summary>
public static class PropDialogNames
{
    public const string FreeCoins = FreeCoinsDialogNames.FreeCoins;
    public const string FreeCoinsSuccess = FreeCoinsDialogNames.FreeCoinsSuccess;
    public const string FreeCoinsFailed = FreeCoinsDialogNames.FreeCoinsFailed;
    public const string VideoFailureReminder = FreeCoinsDialogNames.VideoFailureReminder;
    /// <summary>
    /// StandInDialogTemplates registers under "Dialogs/" plus this name, and skips it if that path,
    /// Dialogs/ShopLevelOrderGuideDialog, already has a template.
    /// </summary>
    public const string ShopLevelOrderGuide = "ShopLevelOrderGuideDialog";
    public const string IapGuide = "IAPGuideDialog";
    public const string ExtraWord = "ExtraWordDialog";
}
