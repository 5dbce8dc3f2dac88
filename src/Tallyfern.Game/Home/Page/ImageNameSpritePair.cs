using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Page;

/// <summary>A picture and the name it is looked up by.</summary>
public sealed class ImageNameSpritePair
{
    public string Name = "";
    public Sprite? Sprite;
}
