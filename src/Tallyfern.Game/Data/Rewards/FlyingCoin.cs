using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>One coin of a coin flight: a spinning coin picture, reused from flight to flight.</summary>
public sealed class FlyingCoin : MonoPoolObject
{
    public Image image = null!;
    public SpriteAnimator animator = null!;

    public override void OnInit()
    {
        base.OnInit();
        image = GetComponent<Image>()!;
        animator = GetComponent<SpriteAnimator>()!;
    }

    /// <summary>Ready to fly: invisible, at scale 0, spinning fast.</summary>
    public override void OnRevive(bool activate)
    {
        base.OnRevive(activate);
        Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        image.Alpha = 0f;
        animator.Speed = 4f;
        animator.Play();
    }

    public override void OnKill()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(image);
        Tweens.Kill(animator);
        base.OnKill();
    }
}
