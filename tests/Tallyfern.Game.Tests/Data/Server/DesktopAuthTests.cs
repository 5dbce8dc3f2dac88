using Tallyfern.Desktop.Auth;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class DesktopAuthTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private readonly ServerRig _rig = new();

    public DesktopAuthTests() => DesktopAuth.Install(_rig.DataFolder);

    public void Dispose() => _rig.Dispose();

    private string CredentialPath => Path.Combine(_rig.DataFolder, OwnerOnlyCredentialFile.FileName);

    [Fact]
    public void Secrets_live_in_a_file_only_its_owner_can_read_and_survive_a_restart()
    {
        var store = new OwnerOnlyCredentialFile(_rig.DataFolder);
        Assert.True(store.Write("UserAuth", "tok-1"));
        if (!OperatingSystem.IsWindows()) Assert.Equal(OwnerOnly, File.GetUnixFileMode(CredentialPath));
        Assert.Equal("tok-1", new OwnerOnlyCredentialFile(_rig.DataFolder).Read("UserAuth"));
        store.Delete("UserAuth");
        Assert.Null(store.Read("UserAuth"));
        Assert.Empty(Directory.GetFiles(_rig.DataFolder, ".credentials*"));
    }

    [Fact]
    public void A_credential_file_others_could_read_is_tightened_and_a_damaged_one_reads_as_empty()
    {
        if (OperatingSystem.IsWindows()) return;
        var store = new OwnerOnlyCredentialFile(_rig.DataFolder);
        store.Write("UserAuth", "tok-1");
        File.SetUnixFileMode(CredentialPath, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal("tok-1", store.Read("UserAuth"));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(CredentialPath));

        File.WriteAllText(CredentialPath, "{\"UserAuth\":");
        Assert.Null(store.Read("UserAuth"));
        Assert.True(store.Write("UserAuth", "tok-2"));
        Assert.Equal("tok-2", store.Read("UserAuth"));
    }

    private (UserInfo? User, string? Failure) SocialLogin()
    {
        UserInfo? user = null;
        string? failure = null;
        var login = UserLogin.Instantiate(null);
        login.OnLoginSuccess = u => user = u;
        login.OnLoginFail = m => failure = m;
        login.Login(AuthType.Facebook, hideLoading: false);
        _rig.RunUntil(() => user is not null || failure is not null);
        return (user, failure);
    }

    [Fact]
    public void Without_a_local_profile_the_desktop_social_login_fails_at_start_up_and_guests_still_log_in()
    {
        Assert.Equal(FacebookLogin.InitFailedMessage, SocialLogin().Failure);

        _rig.Server.Reply(ApiUserLogin.PathName, 200, "{\"code\":0,\"data\":{\"userId\":\"8\",\"name\":\"Guest\"}}");
        UserInfo? guest = null;
        var login = UserLogin.Instantiate(null);
        login.GuestName = "Guest";
        login.OnLoginSuccess = u => guest = u;
        login.Login(AuthType.Guest, hideLoading: false);
        _rig.RunUntil(() => guest is not null);
        Assert.True(UserAuthManager.IsLoggedIn(AuthType.Guest));
    }

    [Fact]
    public void With_a_local_profile_the_desktop_logs_in_and_keeps_the_token_in_the_owner_only_file_across_runs()
    {
        Directory.CreateDirectory(_rig.DataFolder);
        File.WriteAllText(Path.Combine(_rig.DataFolder, LocalProfileProvider.ProfileFileName),
            "{\"id\":\"dev-7\",\"first_name\":\"Dee\",\"last_name\":\"Vee\",\"name\":\"Dee Vee\"}");
        _rig.Server.Reply(ApiUserLogin.PathName, 200, "{\"code\":0,\"data\":{\"authType\":1,\"userId\":\"70\",\"name\":\"Dee Vee\"}}");

        var (user, failure) = SocialLogin();
        Assert.Null(failure);
        Assert.Equal(("70", "dev-7", "https://profiles.tallyfern.invalid/dev-7/picture?type=large"), (user!.Id, user.ThirdPartyUserId, user.Picture));
        Assert.Equal(48, user.Token.Length);
        Assert.Contains(user.Token, Assert.Single(_rig.Server.Requests).BodyText);

        var prefs = File.Exists(Path.Combine(_rig.DataFolder, "prefs.json")) ? File.ReadAllText(Path.Combine(_rig.DataFolder, "prefs.json")) : "";
        Assert.DoesNotContain(user.Token, prefs);
        Assert.Contains(user.Token, File.ReadAllText(CredentialPath));

        _rig.Host.Restart();
        DesktopAuth.Install(_rig.DataFolder);
        Assert.Equal(user.Token, UserAuthManager.GetLoginUserInfo()!.Token);
    }
}
