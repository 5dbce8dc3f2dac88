namespace Tallyfern.Game.Modes.Cross.Dialogs;

/// <summary>The crossword's dialogs by template name.</summary>
public static class CrossDialogNames
{
    public const string Win = "CrossChallengeWinDialog";
    public const string Reward = "CrossChallengeRewardDialog";
}
