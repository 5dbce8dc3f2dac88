/*
 * Selects the local Euler angle that RotateAnimate advances.
 */
namespace Tallyfern.Game.Framework.Animations;

public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
