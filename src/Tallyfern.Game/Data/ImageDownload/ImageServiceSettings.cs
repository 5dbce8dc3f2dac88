namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>Where the avatar list lives, and the limits of a picture download, for the running game.</summary>
public static class ImageServiceSettings
{
    /// <summary>A GET that hangs ends as a failure after this, so a stuck address never holds a download slot.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    public sealed class State
    {
        public string AvatarHost = "";
        public TimeSpan Timeout = DefaultTimeout;
    }

    private static State Current => GameServices.Get<State>();

    /// <summary>The avatar service's host, such as "https://avatars.example"; empty means there is none.</summary>
    public static string AvatarHost { get => Current.AvatarHost; set => Current.AvatarHost = value; }

    public static TimeSpan Timeout { get => Current.Timeout; set => Current.Timeout = value; }
}
