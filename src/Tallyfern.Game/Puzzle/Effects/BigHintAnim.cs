using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// The big hint's sphere, one copy per revealed cell: it hovers beside the board spinning and shines a beam onto
/// its cell, the cells of one big hint lighting a quarter second apart.
/// </summary>
public sealed class BigHintAnim : Behaviour
{
    public const string RotateState = "BigHint";
    public const float LightStagger = 0.25f;
    public const float StretchSeconds = 0.4f;
    public const float FadeSeconds = 0.4f;

    /// <summary>The moving light's sparks at a size factor of 1, in canvas units.</summary>
    public const float MovingLightBaseSize = 14f;

    public Image? lightImage;
    public UIParticleSystem? lightParticle;
    public UIParticleSystem? movingLightParticle;
    public Vector3 endPosition;
    public Sequence? tweener;
    public float sphereScale;

    /// <summary>The beam's bright middle, which fades with it.</summary>
    public Image? lightCore;

    /// <summary>The sphere's own picture, which <see cref="HideBigHintAnim"/> fades.</summary>
    public Image? sphereImage;

    /// <summary>Plays the spin.</summary>
    public StateAnimator? animator;

    public Canvas? canvas;
    public Canvas? lightCanvas;

    public void Init(float scale, int bigHintIndex, int maxHintCount)
    {
        sphereScale = scale;
        if (lightImage is { } light)
        {
            light.GameObject.SetActive(true);
            // Nothing to see until the beam is aimed and stretched.
            if (light.RectTransform is { } rt) rt.SizeDelta = rt.SizeDelta with { Y = 0f };
        }
        if (canvas is { } own)
        {
            own.OverrideSorting = true;
            own.SortingOrder = 2;
        }
        if (lightCanvas is { } beam)
        {
            beam.OverrideSorting = true;
            beam.SortingOrder = 1;
        }
        if (movingLightParticle is { } moving)
        {
            float seconds = maxHintCount * 0.35f + 2.4f;
            moving.StartSize = MovingLightBaseSize * scale;
            moving.Loop = false;
            moving.Duration = seconds;
            moving.StartLifetime = new FloatRange(0.25f * seconds, 0.4f * seconds);
            if (maxHintCount == bigHintIndex + 2)
            {
                moving.StartDelay = 0.3f;
                moving.Play();
            }
        }
    }

    /// <summary>Aims the beam at the cell and, after this cell's turn comes, stretches it there.</summary>
    public void BigHintLight(Vector3 target, int index)
    {
        endPosition = target;
        if (lightImage?.RectTransform is { } rt)
        {
            // The beam grows along its own up axis from the sphere's centre.
            var from = Transform.Position;
            float degrees = MathF.Atan2(target.Y - from.Y, target.X - from.X) * (180f / MathF.PI) - 90f;
            rt.LocalEulerAngles = new Vector3(0f, 0f, degrees - Transform.EulerAngles.Z);
        }
        Tweens.DelayedCall(index * LightStagger, () =>
        {
            lightImage?.GameObject.SetActive(true);
            lightParticle?.Play();
            SoundHelper.PlaySound(SoundNames.BIG_HINT_LIGHT);
            StretchLight();
        }, target: this);
    }

    public void StretchLight()
    {
        tweener?.Kill();
        tweener = null;
        if (lightImage?.RectTransform is not { } rt || rt.Parent is not { } parent) return;
        // The beam's length in its parent's own units, whatever the sphere's scale.
        float length = Vector2.Distance(parent.InverseTransformPoint2(new Vector2(Transform.Position.X, Transform.Position.Y)),
            parent.InverseTransformPoint2(new Vector2(endPosition.X, endPosition.Y)));
        tweener = Tweens.Sequence().SetTarget(this).Append(rt.SizeTo(new Vector2(rt.SizeDelta.X, length), StretchSeconds));
    }

    public void PlayBigHintRotate() => animator?.Play(RotateState);

    public void LightImageAlpha()
    {
        lightImage?.FadeTo(0f, FadeSeconds);
        lightCore?.FadeTo(0f, FadeSeconds);
        lightParticle?.Stop();
    }

    public void HideBigHintAnim()
    {
        sphereImage?.FadeTo(0f, FadeSeconds);
        if (animator?.GetComponent<Image>() is { } rays) rays.FadeTo(0f, FadeSeconds);
        movingLightParticle?.Stop();
    }

    protected override void OnDestroy()
    {
        tweener?.Kill();
        tweener = null;
    }
}
