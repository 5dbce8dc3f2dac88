using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>A message bubble that leaves the guide's objects usable while it shows.</summary>
public sealed class SimpleGuideContext : DialogContextBase
{
    public SimpleGuideContext(string message, IGuideAttachable? target)
    {
        Message = message;
        Target = target;
    }

    public string SortingLayer { get; set; } = GuideTutorialDialog.GuideSortingLayer;

    public int OrderInLayer { get; set; }

    /// <summary>The message; it may carry colour tags.</summary>
    public string Message { get; }

    public IGuideAttachable? Target { get; }

    /// <summary>Carried for the opener; the dialog does not run it.</summary>
    public Action? Callback { get; set; }
}
