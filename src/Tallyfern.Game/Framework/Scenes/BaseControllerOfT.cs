namespace Tallyfern.Game.Framework.Scenes;

/// <summary>A scene controller with a typed scene context; another kind of context leaves it with none.</summary>
public abstract class BaseController<TContext> : BaseController where TContext : SceneContext
{
    public TContext? selfContext;

    public override void SetContext(SceneContext? context)
    {
        base.SetContext(context);
        selfContext = context as TContext;
    }
}
