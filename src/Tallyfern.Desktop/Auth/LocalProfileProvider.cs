using System.Security.Cryptography;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Desktop.Auth;

/// <summary>
/// The desktop's stand-in for the social login: there is no social network here, so start-up fails unless a
/// developer has put a local profile in the data folder ("dev_social_profile.json" with "id", "first_name",
/// "last_name", "name" and optionally "email"). With one, the login succeeds with that profile and a fresh
/// random token. Guest login needs none of this.
/// </summary>
public sealed class LocalProfileProvider : ISocialLoginProvider
{
    public const string ProfileFileName = "dev_social_profile.json";
    public const string LocalPictureHost = "https://profiles.tallyfern.invalid";

    private readonly string _profilePath;
    private Dictionary<string, object?>? _profile;
    private SocialAccessToken? _token;

    public LocalProfileProvider(string dataFolder) => _profilePath = Path.Combine(dataFolder, ProfileFileName);

    public bool IsInitialized => _profile is not null;

    public SocialAccessToken? AccessToken => _token;

    public string PictureHost => LocalPictureHost;

    public void Initialize(Action onComplete, Action<bool> onHideGame)
    {
        _profile ??= LoadProfile();
        onComplete();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult)
    {
        if (_profile is null || _profile["id"] is not string id)
        {
            onResult(new SocialLoginResult(false, "no local profile"));
            return;
        }
        _token = new SocialAccessToken(id, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24)));
        onResult(new SocialLoginResult(true));
    }

    public void QueryProfile(string path, Action<IReadOnlyDictionary<string, object?>?> onResult) =>
        onResult(_token is null ? null : _profile);

    public void LogOut() => _token = null;

    /// <summary>A profile is a few names; anything this large is not one.</summary>
    private const long MaxFileBytes = 64 * 1024;

    private Dictionary<string, object?>? LoadProfile()
    {
        if (!File.Exists(_profilePath)) return null;
        try
        {
            using var doc = JsonDocument.Parse(StoredFile.ReadAllText(_profilePath, MaxFileBytes));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String
                || string.IsNullOrWhiteSpace(id.GetString()))
            {
                Log.Warn($"The local profile '{_profilePath}' needs an \"id\" text; social login stays off.");
                return null;
            }
            var profile = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var p in root.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) profile[p.Name] = p.Value.GetString();
            return profile;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"The local profile '{_profilePath}' is unreadable ({e.Message}); social login stays off.");
            return null;
        }
    }
}
