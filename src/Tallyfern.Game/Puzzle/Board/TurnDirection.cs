/*
 * Tells Turn to go forward (Left), back (Right) or stay.
 */
namespace Tallyfern.Game.Puzzle.Board;

public enum TurnDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
