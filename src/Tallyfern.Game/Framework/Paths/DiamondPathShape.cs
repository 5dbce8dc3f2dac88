/*
 * Chooses how DiamondPath offsets its control point from the midpoint: LeftUp towards negative x
 * and positive y, Circle either way.
 */
namespace Tallyfern.Game.Framework.Paths;

public enum DiamondPathShape
{
    LeftUp = 0,
    Circle = 1,
}
