using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>The clear dialog's question: whether the player goes on (<see cref="isContinue"/>) or claims, and what yes does.</summary>
public sealed class GambleConfirmContext : DialogContextBase
{
    public GambleConfirmContext(bool isContinue, Action? action)
    {
        this.isContinue = isContinue;
        this.action = action;
    }

    public bool isContinue { get; }

    public Action? action { get; }
}
