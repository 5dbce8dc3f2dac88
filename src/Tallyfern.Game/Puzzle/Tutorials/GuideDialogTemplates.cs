using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>The tutorials' three dialogs, registered once per run by the scenes that carry guides.</summary>
public static class GuideDialogTemplates
{
    public static void Register(Runtime runtime)
    {
        GuideTutorialDialogTemplate.Register(runtime);
        SimpleGuideDialogTemplate.Register(runtime);
        GiftPropDialogTemplate.Register(runtime);
    }
}
