namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>The status part of an avatar service reply.</summary>
public class ResponseModel
{
    public int code;
    public string msg = "";
}
