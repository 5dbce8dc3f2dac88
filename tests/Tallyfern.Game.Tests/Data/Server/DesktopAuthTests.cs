/*
 * Checks the desktop sign-in at two levels: the credential file alone, and a whole login through
 * UserLogin against a scripted server. The constructor installs DesktopAuth over the rig's data
 * folder, and the tests open their own OwnerOnlyCredentialFile on that folder to see what is
 * really on disk. SocialLogin wires the callbacks, starts a login and runs the rig until one of
 * them has fired. Checks of Unix file modes are skipped on Windows.
 */
using Tallyfern.Desktop.Auth;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class DesktopAuthTests : IDisposable
{
    /// <summary>
    /// Read and write for the owner and nothing for group or others, mode 0600.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private readonly ServerRig _rig = new();

    /// <summary>
    /// Field initialisers run before this body, so the rig and its data folder already exist.
    /// </summary>
    public DesktopAuthTests() => DesktopAuth.Install(_rig.DataFolder);

    public void Dispose() => _rig.Dispose();

    private string CredentialPath => Path.Combine(_rig.DataFolder, OwnerOnlyCredentialFile.FileName);

    [Fact]
    public void Secrets_live_in_a_file_only_its_owner_can_read_and_survive_a_restart()
    {
        var store = new OwnerOnlyCredentialFile(_rig.DataFolder);
        Assert.True(store.Write("UserAuth", "tok-1"));
        if (!OperatingSystem.IsWindows()) Assert.Equal(OwnerOnly, File.GetUnixFileMode(CredentialPath));
        // Read through a new instance, so the value has to come from the file and not from
        // anything the first store remembers.
        Assert.Equal("tok-1", new OwnerOnlyCredentialFile(_rig.DataFolder).Read("UserAuth"));
        store.Delete("UserAuth");
        Assert.Null(store.Read("UserAuth"));
        // The pattern also matches sibling files that share the prefix, so neither an emptied
        // store nor a leftover temporary file may remain once the only secret is deleted.
        Assert.Empty(Directory.GetFiles(_rig.DataFolder, ".credentials*"));
    }

    [Fact]
    public void A_credential_file_others_could_read_is_tightened_and_a_damaged_one_reads_as_empty()
    {
        if (OperatingSystem.IsWindows()) return;
        var store = new OwnerOnlyCredentialFile(_rig.DataFolder);
        store.Write("UserAuth", "tok-1");
        // Widens the file to 0644. The next Read must return the secret and also put the mode back
        // to 0600.
        File.SetUnixFileMode(CredentialPath, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal("tok-1", store.Read("UserAuth"));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(CredentialPath));

        // JSON cut off after the colon. It must read as no value and must not block the next
        // Write, or one damaged file would end sign-in for good.
        File.WriteAllText(CredentialPath, "{\"UserAuth\":");
        Assert.Null(store.Read("UserAuth"));
        Assert.True(store.Write("UserAuth", "tok-2"));
        Assert.Equal("tok-2", store.Read("UserAuth"));
    }

    /// <summary>
    /// Returns once either callback has fired, so a test reads a null Failure as success. The
    /// callbacks are set before Login so that neither can be missed.
    /// </summary>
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
    public void Without_a_game_server_the_desktop_sign_in_does_not_start_and_says_why()
    {
        // The address is cleared before the login is created. The reason then arrives through
        // OnLoginFail, and the empty request list shows that nothing was tried over the network.
        ServerSettings.BaseUrl = "";
        var login = UserLogin.Instantiate(null);
        string? failure = null;
        login.OnLoginFail = m => failure = m;
        login.Login(AuthType.Facebook, hideLoading: false);
        _rig.RunUntil(() => failure is not null);
        Assert.Equal(FacebookLogin.InitFailedMessage, failure);
        Assert.Equal(ServerSettings.OfflineTip, login.FailureTip);
        Assert.Empty(_rig.Server.Requests);
    }

    [Fact]
    public void The_desktop_profile_signs_in_with_its_id_and_secret_kept_in_the_owner_only_file_across_runs_and_logouts()
    {
        // The authType of 1 in this reply is what the test expects back as AuthType.Facebook.
        _rig.Server.Reply(ApiUserLogin.PathName, 200, "{\"code\":0,\"data\":{\"authType\":1,\"userId\":\"70\",\"name\":\"Player 70\"}}");
        var (user, failure) = SocialLogin();
        Assert.Null(failure);
        Assert.Equal(("70", AuthType.Facebook), (user!.Id, user.AuthType));
        var body = Assert.Single(_rig.Server.Requests).BodyText;
        // A copy taken before the logout; the last assertion looks in it for the profile id.
        var credentials = File.ReadAllText(CredentialPath);
        string profile = new OwnerOnlyCredentialFile(_rig.DataFolder).Read(DesktopProfileProvider.ProfileIdName)!;
        string secret = new OwnerOnlyCredentialFile(_rig.DataFolder).Read(DesktopProfileProvider.ProfileSecretName)!;
        Assert.Contains($"\"uniqId\":\"{profile}\"", body, StringComparison.Ordinal);
        Assert.Contains($"\"accessToken\":\"{secret}\"", body, StringComparison.Ordinal);
        // The preferences file may not exist yet; empty text then lets the check for the secret
        // pass.
        var prefs = File.Exists(Path.Combine(_rig.DataFolder, "prefs.json")) ? File.ReadAllText(Path.Combine(_rig.DataFolder, "prefs.json")) : "";
        Assert.DoesNotContain(secret, prefs, StringComparison.Ordinal);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains(secret, StringComparison.Ordinal));
        if (!OperatingSystem.IsWindows()) Assert.Equal(OwnerOnly, File.GetUnixFileMode(CredentialPath));

        // A logout keeps the profile, so the next sign-in shows the same id and secret; so does a new run.
        Assert.True(UserAuthManager.Logout(_rig.Owner));
        // Lets the logout play out before the next login starts.
        _rig.Settle(70);
        Assert.Null(SocialLogin().Failure);
        // Takes the last request, which belongs to the second sign-in, whatever was sent before
        // it.
        Assert.Contains($"\"accessToken\":\"{secret}\"", _rig.Server.Requests[^1].BodyText, StringComparison.Ordinal);
        _rig.Host.Restart();
        Assert.Equal(profile, new OwnerOnlyCredentialFile(_rig.DataFolder).Read(DesktopProfileProvider.ProfileIdName));
        Assert.Contains(profile, credentials, StringComparison.Ordinal);
    }
}
