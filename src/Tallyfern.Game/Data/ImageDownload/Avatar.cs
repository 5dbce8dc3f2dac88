namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>One avatar of the list: its id and picture address.</summary>
public sealed class Avatar
{
    public string id = "";
    public string avatar = "";
}
