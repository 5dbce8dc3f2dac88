/*
 * Overlay that a letter tile shows while it is frozen. Init must come first: it finds the image to
 * fade and creates the dispatcher the tile subscribes to. The Play methods go through PlayAni,
 * which on a visible chain stops the running tweens before it starts the next state; sounds and
 * the timed return to IronLock are added around it. Hiding and showing meet in RestPose, so the
 * chain comes back at full scale, upright and opaque.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The chain over a frozen tile, with its lock, shake and break animations.</summary>
public sealed class Chain : Behaviour
{
    private Image? _art;

    /// <summary>The last break flag; cleared by <see cref="Reset"/> and <see cref="CloseChain"/>.</summary>
    public bool? frozen { get; private set; }

    /// <summary>The chain's own dispatcher, on which its tile hears "chainBroken".</summary>
    public EventDispatcher? EventDispatcher { get; private set; }

    /// <summary>The state played last.</summary>
    public ChainAnimState? CurrentState { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public void Init()
    {
        _art ??= GetComponent<Image>();
        EventDispatcher ??= new EventDispatcher();
    }

    public void Dispose()
    {
        EventDispatcher?.Dispose();
        EventDispatcher = null;
        if (this.IsAlive()) StopAllRoutines();
    }

    public void Reset()
    {
        frozen = null;
        Hide();
    }

    public void CloseChain()
    {
        frozen = null;
        Hide();
    }

    public void SetShown(bool shown)
    {
        // Only a hidden chain is reset, so a repeated SetShown(true) does not cut off an animation
        // that is running.
        if (shown && !GameObject.ActiveSelf) RestPose();
        GameObject.SetActive(shown);
    }

    public void PlayAni(ChainAnimState state)
    {
        CurrentState = state;
        // The state is recorded even on an inactive chain, but no tween starts there.
        if (!GameObject.ActiveInHierarchy) return;
        var t = Transform;
        Tweens.Kill(t);
        if (_art is { } art) Tweens.Kill(art);
        switch (state)
        {
            case ChainAnimState.LetterChainLock:
                t.LocalScale = new Vector3(1.5f, 1.5f, 1f);
                if (_art is { } a) a.Alpha = 0f;
                t.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
                _art?.FadeTo(1f, 0.2f);
                break;
            case ChainAnimState.LetterChainShake:
                RestPose();
                Tweens.Sequence()
                    .Append(t.LocalRotateTo(new Vector3(0, 0, 12f), 0.07f))
                    .Append(t.LocalRotateTo(new Vector3(0, 0, -12f), 0.1f))
                    .Append(t.LocalRotateTo(new Vector3(0, 0, 8f), 0.1f))
                    .Append(t.LocalRotateTo(Vector3.Zero, 0.08f))
                    .SetTarget(t);
                break;
            case ChainAnimState.LetterChainBroken:
            case ChainAnimState.LetterChainBrokenBig:
                // The art grows to 1.3 or 1.6 times its size while it fades; the end of the fade
                // hides the chain, and Hide then restores scale and alpha for the next use.
                float grow = state == ChainAnimState.LetterChainBrokenBig ? 1.6f : 1.3f;
                t.ScaleTo(grow, 0.3f).SetEase(Ease.OutQuad);
                _art?.FadeTo(0f, 0.3f).OnComplete(Hide);
                break;
            default:
                RestPose();
                break;
        }
    }

    public void PlayLockAni()
    {
        PlayAni(ChainAnimState.LetterChainLock);
        SoundHelper.PlaySound(SoundNames.CHAIN_SHOW);
        DelayedTask.Schedule(1.02f, () => PlayAni(ChainAnimState.IronLock), this);
    }

    public void PlayShakeAni()
    {
        PlayAni(ChainAnimState.LetterChainShake);
        SoundHelper.PlaySound(SoundNames.CHAIN_SHAKE);
        // The four turns last 0.07 + 0.1 + 0.1 + 0.08 = 0.35 s, so the rest state at 0.37 s does
        // not cut them short.
        DelayedTask.Schedule(0.37f, () => PlayAni(ChainAnimState.IronLock), this);
    }

    public void PlayBrokenAni(bool flag)
    {
        frozen = flag;
        PlayAni(ChainAnimState.LetterChainBroken);
        SoundHelper.PlaySound("Game_Chaim_Break");
    }

    public void PlayBigBrokenAni() => PlayAni(ChainAnimState.LetterChainBrokenBig);

    public void PlayIdelAni() => PlayAni(ChainAnimState.IronLock);

    private void Hide()
    {
        // Can be reached from a tween's end, when the object may already be gone.
        if (!this.IsAlive()) return;
        GameObject.SetActive(false);
        RestPose();
    }

    private void RestPose()
    {
        Tweens.Kill(Transform);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (_art is { } art)
        {
            Tweens.Kill(art);
            art.Alpha = 1f;
        }
    }
}
