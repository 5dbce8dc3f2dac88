namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>How a newly shown dialog meets the one on top of the stack.</summary>
public enum DialogShowMode
{
    /// <summary>Hides the top dialog and goes over it.</summary>
    kStack = 0,

    /// <summary>Closes the top dialog at once (with its close sound) and takes its place.</summary>
    kReplaceCurrent = 1,

    /// <summary>Shows only when no other dialog is open; otherwise nothing is shown.</summary>
    kDontShowIfOthersShowing = 2,

    /// <summary>Never stacked, no animation and no event: the dialog runs and ends on its own.</summary>
    kToast = 3,
}
