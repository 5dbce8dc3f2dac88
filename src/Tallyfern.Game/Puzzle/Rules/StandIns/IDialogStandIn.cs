namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>Waits for the dialog framework's <c>DialogBase</c>: the one call a guide makes on the dialog it attached to.</summary>
public interface IDialogStandIn
{
    /// <summary><c>DialogBase.Close(animate, playCloseSound)</c>.</summary>
    void Close(bool animate, bool playCloseSound);
}
