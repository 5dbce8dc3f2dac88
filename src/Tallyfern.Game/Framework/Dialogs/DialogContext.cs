namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>A context that carries one piece of data to its dialog.</summary>
public class DialogContext<T> : DialogContextBase
{
    public DialogContext(T attachedData) => AttachedData = attachedData;

    /// <summary>For contexts that are their own data.</summary>
    protected DialogContext() => AttachedData = default!;

    public T AttachedData { get; protected set; }
}
