namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>The Boggle dialogs, opened by these template names.</summary>
public static class BoggleDialogNames
{
    public const string Match = "BoggleMatchDialog";
    public const string Result = "BoggleResDialog";
    public const string GoBack = "BoggleGoBackDialog";
    public const string Help = "BoggleHelpDialog";
}
