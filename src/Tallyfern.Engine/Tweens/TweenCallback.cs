/*
 * Names the callback slot that SetCallback fills, one action per slot.
 */
namespace Tallyfern.Engine;

internal enum TweenCallback
{
    Start,
    Update,
    Complete,
    Kill,
    StepComplete,
}
