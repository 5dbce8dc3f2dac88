using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Login;

/// <summary>The player's head picture for the login invitation.</summary>
public sealed class LoginFBGuideContext(Texture? tex) : DialogContextBase
{
    public Texture? Tex = tex;
}
