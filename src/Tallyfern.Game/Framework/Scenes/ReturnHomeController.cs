using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// A scene controller with no play of its own yet: its entry steps do nothing, and the back key closes the top
/// dialog or, with none open, goes back Home behind the cloud curtain.
/// </summary>
public abstract class ReturnHomeController<TContext> : BaseController<TContext> where TContext : SceneContext
{
    public override void Initialize()
    {
    }

    public override void Deinitialize()
    {
    }

    public override void WillLoad()
    {
    }

    public override void DidLoad()
    {
    }

    public override void OnEscape()
    {
        if (DialogManager.ProcessEscapeRequest()) return;
        SceneNavigator.GotoHomeScene(true);
    }
}
