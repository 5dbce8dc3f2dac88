using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>A guest: no provider to ask, so the login succeeds at once with the chosen nickname.</summary>
public sealed class GuestLogin : BaseLogin
{
    /// <summary>The nickname the server registers the guest under.</summary>
    public string Nickname { get; set; } = "";

    public static GuestLogin Instance(GameObject owner) => owner.AddComponent<GuestLogin>();

    public override void Login()
    {
        userInfo = new UserInfo { AuthType = AuthType.Guest, Name = Nickname };
        NotifySuccess();
    }
}
