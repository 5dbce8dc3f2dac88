/*
 * Names the tutorial's two steps: Tip teaches steering, Hand teaches tapping.
 */
namespace Tallyfern.Game.MiniGames.Tooth;

public enum ToothGuideState
{
    Tip = 0,
    Hand = 1,
}
