/*
 * Gives callers of DialogManager.ShowDialog one shared spelling per dialog; a value changed here
 * must still match the dialog stored under that name.
 */
namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>The Gamble mode's dialogs, opened by name ("Dialogs/&lt;name&gt;").</summary>
public static class GambleDialogNames
{
    public const string Info = "GambleInfoDialog";
    public const string Help = "GambleHelpDialog";
    public const string LevelClear = "GambleLevelClearDialog";
    public const string LevelFailure = "GambleLevelFailureDialog";
    public const string Confirm = "GambleConfirmDialog";
}
