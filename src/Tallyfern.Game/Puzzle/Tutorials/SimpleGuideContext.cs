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

    /// <summary>
    /// The strip of the screen the bubble must keep to, as bottom and top edges in screen units, when the opener
    /// has one: the bubble is centred in it and made as slim as it must be to fit, so it covers neither side.
    /// </summary>
    public (float Bottom, float Top)? Band { get; set; }

    /// <summary>Carried for the opener; the dialog does not run it.</summary>
    public Action? Callback { get; set; }
}
