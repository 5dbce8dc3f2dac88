using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Login;

/// <summary>The logout button that asked for the confirmation.</summary>
public sealed class LogoutConfirmContext(LogOutButton? button) : DialogContextBase
{
    public LogOutButton? button = button;
}
