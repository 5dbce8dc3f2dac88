namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>The mini-games' shared dialogs, by template name.</summary>
public static class ModeDialogNames
{
    public const string Continue = "ModeContinueDialog";
    public const string Result = "TimeLimitedRewardDialog";
    public const string Pause = "ModePauseDialog";
}
