/*
 * Numbers the states, with Init at zero as the default value.
 */
namespace Tallyfern.Game.MiniGames.Tooth;

public enum ToothState
{
    Init = 0,
    Appear = 1,
    Idle = 2,
    Success = 3,
    Failed = 4,
    Quit = 5,
}
