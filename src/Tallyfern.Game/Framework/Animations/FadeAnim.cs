/*
 * Starts fading the image as soon as the object awakes, and does nothing when no image is set or
 * found. isLoop is read once, in Awake, so changing it later has no effect.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Fades an image down and back up forever, or down once.</summary>
public class FadeAnim : Behaviour
{
    public Image? myImage;
    public float fadeTime = 1f;
    public float fadeAlpha;
    public bool isLoop = true;

    protected Tween? sequence;

    protected override void Awake()
    {
        myImage ??= GetComponent<Image>();
        if (myImage is not { } image) return;
        if (isLoop)
        {
            // The way back ends at alpha 1, whatever the image's alpha was at the start.
            sequence = Tweens.Sequence()
                .Append(image.FadeTo(fadeAlpha, fadeTime).SetEase(Ease.Linear))
                .Append(image.FadeTo(1f, fadeTime).SetEase(Ease.Linear))
                .SetLoops(-1);
        }
        else sequence = image.FadeTo(fadeAlpha, fadeTime).SetEase(Ease.Linear);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
