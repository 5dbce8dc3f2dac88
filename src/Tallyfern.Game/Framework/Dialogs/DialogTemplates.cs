/*
 * Passes one Runtime in turn to the registration methods of the dialog template classes, which
 * live next to the features they belong to. Nothing is kept here and nothing is returned, so the
 * effect of a call lies in what those methods do with the runtime. Control runs straight down the
 * list, and an exception from one entry leaves the entries below it unregistered.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>Registers every dialog template of the game under "Dialogs/&lt;name&gt;"; each new dialog adds its line here.</summary>
public static class DialogTemplates
{
    /// <summary>
    /// Partly qualified names such as Shop.ShopTemplates are resolved outward from this namespace.
    /// A new namespace called Shop, Home or Data directly inside this one would hide the outer one
    /// and break these lines.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        BubbleDialogTemplate.Register(runtime);
        Data.Sync.ChooseSyncDialogTemplate.Register(runtime);
        Data.Sync.SelectProgressDialogTemplate.Register(runtime);
        // Each of these three dialogs has its own method, so one call does not cover the others.
        Data.Login.LoginDialogTemplates.RegisterLogoutConfirm(runtime);
        Data.Login.LoginDialogTemplates.RegisterLoginGuide(runtime);
        Data.Login.LoginDialogTemplates.RegisterConnectGuide(runtime);
        AppDialogs.QuitDialogTemplate.Register(runtime);
        AppDialogs.RateUsDialogTemplate.Register(runtime);
        AppDialogs.RateUsSubmitDialogTemplate.Register(runtime);
        Settings.SettingDialogTemplate.Register(runtime);
        Settings.MusicSelectDialogTemplate.Register(runtime);
        UserLog.UserLogDialogTemplate.Register(runtime);
        Home.Chests.Dialogs.OpenChestDialogTemplate.Register(runtime);
        Home.Chests.Dialogs.ChestLockDialogTemplate.Register(runtime);
        Home.Chapters.ChapterListDialogTemplate.Register(runtime);
        Home.Chapters.ChapterUnlockDialogTemplate.Register(runtime);
        Home.TreasureHunt.TreasureHuntTemplates.Register(runtime);
        Home.ModeEntry.GamesEntryDialogTemplate.Register(runtime);
        Home.PerfectCount.PerfectCountDialogTemplate.Register(runtime);
        Home.Missions.Dialogs.MissionDialogTemplates.Register(runtime);
        Home.DailyBonus.DailyBounsDialogTemplate.Register(runtime);
        Home.NewUser.NewUserRewardDialogTemplate.Register(runtime);
        Modes.Gamble.Dialogs.GambleStartDialogTemplates.Register(runtime);
        Modes.Gamble.Dialogs.GambleResultDialogTemplates.Register(runtime);
        Modes.Cross.Dialogs.CrossDialogTemplates.Register(runtime);
        Shop.FreeCoins.FreeCoinsTemplates.Register(runtime);
        Social.Team.TeamDialogTemplates.Register(runtime);
        Social.Team.Help.HelpTemplates.Register(runtime);
        Social.Team.Challenge.TeamChallengeTemplates.Register(runtime);
        Shop.ShopTemplates.Register(runtime);
    }
}
