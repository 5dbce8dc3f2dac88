using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>Where the avatar list lives, and the limits of a picture download.</summary>
public static class ImageServiceSettings
{
    /// <summary>A GET that hangs ends as a failure after this, so a stuck address never holds a download slot.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    static ImageServiceSettings() => GameStatics.Register(Reset);

    /// <summary>The avatar service's host, such as "https://avatars.example"; empty means there is none.</summary>
    public static string AvatarHost { get; set; } = "";

    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    public static void Reset()
    {
        AvatarHost = "";
        Timeout = DefaultTimeout;
    }
}
