using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Home.ChapterChest;

/// <summary>
/// A home widget that can announce the chapter chest: the entry pops up big in the middle of the screen, pulses,
/// then flies back to its place. Nothing in the game places it or calls the announcement yet.
/// </summary>
public sealed class ChapterChestEntry : Behaviour
{
    public Transform? container;

    public Tween? tweener;
    public Sequence? sequence;

    public void ShowFirstShowAnim()
    {
        if (container is null) return;
        KillTweens();
        StopAllRoutines();
        container.GameObject.SetActive(true);
        container.LocalScale = new Vector3(0f, 0f, 1f);
        container.Position = Vector3.Zero;
        StartRoutine(Announce());
    }

    private IEnumerator Announce()
    {
        yield return Wait.Seconds(0.4f);
        SoundHelper.MissionJump();
        DoMoveAnim();
    }

    private void DoMoveAnim()
    {
        if (container is null) return;
        var target = container;
        var seq = Tweens.Sequence().SetTarget(target);
        seq.Append(target.ScaleTo(2f, 0.15f).SetEase(Ease.InSine));
        seq.Append(target.ScaleTo(1.7f, 0.15f).SetEase(Ease.OutSine));
        seq.Append(target.ScaleTo(1.9f, 0.15f).SetEase(Ease.InSine));
        seq.Append(target.ScaleTo(1.8f, 0.15f).SetEase(Ease.OutSine));
        seq.Append(target.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.InQuad));
        seq.Join(target.ScaleTo(1f, 0.3f).SetEase(Ease.InSine));
        seq.AppendCallback(SoundHelper.MissionEnd);
        sequence = seq;
    }

    public void KillTweens()
    {
        tweener?.Kill();
        tweener = null;
        sequence?.Kill();
        sequence = null;
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        KillTweens();
    }
}
