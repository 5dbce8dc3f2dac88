namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>A dialog with a typed context, disposed with the dialog.</summary>
public abstract class DialogBase<TContext> : DialogBase where TContext : DialogContextBase
{
    public TContext? selfContext;

    public override void SetContext(DialogContextBase? context)
    {
        selfContext = context as TContext;
        base.SetContext(context);
    }

    public override void Dispose()
    {
        base.Dispose();
        selfContext?.Dispose();
    }
}
