using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home.NewUser;
using Tallyfern.Game.Home.TreasureHunt;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Help;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// The dialogs of signing in and keeping progress, and the smaller ones a player meets now and then: a gift of props, the
/// new player's reward, the treasure hunt, the team's notices; opened over Home as their callers open them.
/// </summary>
internal static class AccountDialogLooks
{
    private static Look Open(string name, string dialog, Func<DialogContextBase?> context, int level = 30) =>
        new("more-" + name, [(0.5f, () => DialogManager.ShowDialog(dialog, context(), DialogShowMode.kStack)), (1.8f, Nothing)])
        {
            Ints = LookPlayers.At(level, level * 2),
        };

    public static IEnumerable<Look> All() =>
    [
        Open("connect-guide", FbConnectGuideDialog.TemplateName, () => null),
        Open("login-guide", LoginFBGuideDialog.TemplateName, () => new LoginFBGuideContext(null)),
        Open("logout-confirm", LogOutButton.ConfirmDialogName, () => new LogoutConfirmContext(null)),
        Open("sync-choose", SynchronizeScr.ChooseSyncDialogName, () => null),
        Open("sync-select", SynchronizeScr.SelectProgressDialogName, () => new SelectProgressContext(120, 310, 900, 3, 2, 1, null, null)),
        Open("gift-props", GiftPropDialog.TemplateName, () => new GiftPropContext(1, 1, 2, null), level: 8),
        Open("new-player-reward", NewUserRewardDialog.TemplateName, () => null, level: 2),
        Open("treasure-hunt", TreasureHuntDialog.TemplateName, () => new DialogContextBase()),
        Open("team-ask-guide", AskHelpGuideDialog.TemplateName, () => null, level: 40),
        Open("team-join-notice", TeamDialogNames.TeamNoticeJoin, () => null, level: 40),
    ];
}
