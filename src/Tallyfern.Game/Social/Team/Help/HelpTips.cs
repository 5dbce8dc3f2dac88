namespace Tallyfern.Game.Social.Team.Help;

/// <summary>The short notices of asking for hints, giving them and claiming them.</summary>
public static class HelpTips
{
    public const string JoinFirst = "Please join a team first!";
    public const string JoinFirstAsk = "Please join a team first.";
    public const string Wait = "You have to wait until you can request hints.";
    public const string InboxFull = "Your inbox is full!";
    public const string AskFailed = "Ask hints failed, please retry later!";
    public const string ListEmptyReply = "Get list failed, please retry later";
    public const string NoAsks = "No players asked help.";
    public const string ListFailed = "Get ask list failed, please retry later";
    public const string TenToday = "You have helped others 10 times today.";
    public const string AskGone = "This ask no longer exists!";
    public const string AskFull = "This ask has received enough hints!";
    public const string ReceivedFailed = "Get received hints failed, please retry later!";
    public const string NoExtraHints = "You don't have any extra hints!";
    public const string ReceiveFailed = "Receive hint failed, please retry later";
    public const string HintsFull = "You already have more than 10 hints.";
}
