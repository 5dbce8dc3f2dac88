namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>The avatar service's reply.</summary>
public sealed class AvatarModel : ResponseModel
{
    public AvatarData? data;
}
