/*
 * Numbers a mole's states; Init is zero, so unassigned fields hold it.
 */
namespace Tallyfern.Game.MiniGames.WhacAMole;

public enum MoleState
{
    Init = 0,
    Appear = 1,
    Idle = 2,
    Success = 3,
    Failed = 4,
    Taunt = 5,
    Quit = 6,
}
