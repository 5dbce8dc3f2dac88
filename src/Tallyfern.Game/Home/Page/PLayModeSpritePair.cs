using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.Page;

/// <summary>A play mode and the picture of its button.</summary>
public sealed class PLayModeSpritePair
{
    public PlayMode mode;
    public Sprite? sprite;
}
