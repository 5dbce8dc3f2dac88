namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>Hears the avatar list reply; an unreadable one arrives as an empty model.</summary>
public delegate void AvatarCallback(AvatarModel model);
