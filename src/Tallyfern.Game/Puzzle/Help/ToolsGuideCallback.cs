using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Help;

/// <summary>Sits on an animated prop button; its attention animation calls this when it ends.</summary>
public sealed class ToolsGuideCallback : Behaviour
{
    public void OnToolsAnimEnd()
    {
        if (ErrorGuideController.Instance is { } help) help.ToolsGuideAnimEnd();
    }
}
