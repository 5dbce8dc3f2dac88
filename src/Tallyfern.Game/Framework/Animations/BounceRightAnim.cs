/*
 * Makes BounceAnim's panel enter from and leave to the right.
 */
namespace Tallyfern.Game.Framework.Animations;

public class BounceRightAnim : BounceAnim
{
    protected override float Side => 1f;
}
