using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>What the crown event's dialog ("PerfectCountDialog") opens with.</summary>
public sealed class PerfectCountContext : DialogContextBase
{
    public const string DialogName = "PerfectCountDialog";

    public PerfectCountContext(bool isFinish, bool isClicked, Action? onClose)
    {
        IsFinish = isFinish;
        IsClicked = isClicked;
        OnClose = onClose;
        playOpenSound = true;
    }

    /// <summary>The event's 48 hours are over.</summary>
    public bool IsFinish { get; }

    /// <summary>Opened by the player's tap rather than by the home screen itself.</summary>
    public bool IsClicked { get; }

    /// <summary>Run after the dialog closes.</summary>
    public Action? OnClose { get; }
}
