using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>A guide whose highlighted objects a guide dialog lifts above its dark mask while it shows.</summary>
public interface IGuideAttachable
{
    void OnAttach(DialogBase dialog, string sortingLayer, int order);

    void OnDetach();
}
