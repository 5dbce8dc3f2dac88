namespace Tallyfern.Game.Framework.Tips;

/// <summary>Which way the bubble's pointer goes from its panel.</summary>
public enum BubbleType
{
    Top = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
