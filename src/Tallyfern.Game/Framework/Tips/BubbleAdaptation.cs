namespace Tallyfern.Game.Framework.Tips;

/// <summary>The axis along which the bubble's panel slides to stay on screen.</summary>
public enum BubbleAdaptation
{
    Horizontal = 0,
    Vertical = 1,
}
