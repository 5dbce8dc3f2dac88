/*
 * Applies AlphaAnimate's ping-pong to an image's alpha, using the object's own Image when none is
 * set.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Framework.Animations;

public class ImageAlphaAnimate : AlphaAnimate
{
    public Image? targetImage;

    protected override void Awake() => targetImage ??= GetComponent<Image>();

    /// <summary>
    /// Without a live image the ping-pong reads 0 and writes nothing.
    /// </summary>
    protected override float GetAlphaValue() => targetImage.IsAlive() ? targetImage.Color.A : 0f;

    protected override void SetAlphaValue(float alpha)
    {
        if (targetImage.IsAlive()) targetImage.SetAlpha(alpha);
    }
}
