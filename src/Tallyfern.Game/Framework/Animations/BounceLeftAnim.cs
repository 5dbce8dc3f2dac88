/*
 * Makes BounceAnim's panel enter from and leave to the left.
 */
namespace Tallyfern.Game.Framework.Animations;

public class BounceLeftAnim : BounceAnim
{
    protected override float Side => -1f;
}
