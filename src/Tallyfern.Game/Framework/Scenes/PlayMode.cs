namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The side games the games list opens.</summary>
public enum PlayMode
{
    Find = 0,
    Mole = 1,
    Line = 2,
    Imagine = 3,
    Nail = 4,
    Tooth = 5,
    Snake = 6,
    Boggle = 7,
}
