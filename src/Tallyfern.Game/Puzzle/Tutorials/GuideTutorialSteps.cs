using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>The step every tutorial guide takes to explain its elements: the tip dialog over them.</summary>
public static class GuideTutorialSteps
{
    /// <summary>
    /// Opens "GuideTutorialDialog" for the context, quietly (the guide's own step has already made its sound);
    /// continuing moves the guide to its next step unless the context says otherwise. The dialog's id, or 0 when
    /// it was not shown.
    /// </summary>
    public static int ShowTutorialTip(this GuideObject guide, GuideTutorialContext context)
    {
        context.playOpenSound = false;
        context.Callback ??= guide.MoveNext;
        return DialogManager.ShowDialog(GuideTutorialDialog.TemplateName, context, DialogShowMode.kStack);
    }
}
