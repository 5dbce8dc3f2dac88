namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>What a dialog is opened with. Contexts that hold resources release them in <see cref="Dispose"/>.</summary>
public class DialogContextBase
{
    /// <summary>Whether showing the dialog plays the open sound.</summary>
    public bool playOpenSound = true;

    /// <summary>Called when the dialog that received this context is disposed.</summary>
    public virtual void Dispose()
    {
    }
}
