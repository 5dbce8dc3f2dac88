/*
 * Holds the fixed notices for the team help pages, so that TeamAskHelpPanel, its rows and
 * ReceivedHelpDialog word the same refusal or failure alike.
 */
namespace Tallyfern.Game.Social.Team.Help;

/// <summary>The short notices of asking for hints, giving them and claiming them.</summary>
public static class HelpTips
{
    public const string JoinFirst = "Please join a team first!";
    /// <summary>
    /// Shown when the server answers an ask with the not-in-team code; the local team check and a
    /// refused help use JoinFirst.
    /// </summary>
    public const string JoinFirstAsk = "Please join a team first.";
    public const string Wait = "You have to wait until you can request hints.";
    public const string InboxFull = "Your inbox is full!";
    public const string AskFailed = "Asking for hints failed, please retry later!";
    /// <summary>
    /// Used when the reply can't be parsed; a readable reply without asks is not an error.
    /// </summary>
    public const string ListEmptyReply = "The asks could not be loaded, please retry later.";
    public const string NoAsks = "No teammate has asked for hints yet.";
    public const string ListFailed = "The asks could not be loaded, please retry later.";
    /// <summary>
    /// The number is typed into the text, so it has to change together with
    /// TeamAskHelpItem.HelpsADay.
    /// </summary>
    public const string TenToday = "You have helped others 10 times today.";
    public const string HelpFailed = "The hint could not be given, please retry later.";
    public const string AskGone = "This ask no longer exists!";
    public const string AskFull = "This ask has received enough hints!";
    public const string ReceivedFailed = "The hints you received could not be loaded, please retry later!";
    public const string NoExtraHints = "You don't have any extra hints!";
    public const string ReceiveFailed = "The hint could not be claimed, please retry later.";
    public const string HintsFull = "You already have 10 hints or more.";
}
