using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// A question of the Jackpot: the clear dialog's whether the player goes on (<see cref="isContinue"/>) or claims, or
/// any other asked in its own words (<see cref="Message"/>, with its own answers); and what yes does.
/// </summary>
public sealed class GambleConfirmContext : DialogContextBase
{
    public GambleConfirmContext(bool isContinue, Action? action)
    {
        this.isContinue = isContinue;
        this.action = action;
    }

    public GambleConfirmContext(string message, string yes, string no, Action? action)
    {
        Message = message;
        Yes = yes;
        No = no;
        this.action = action;
    }

    public bool isContinue { get; }

    public Action? action { get; }

    public string? Message { get; }

    public string? Yes { get; }

    public string? No { get; }
}
