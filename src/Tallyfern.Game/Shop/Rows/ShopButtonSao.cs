using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// A shine that sweeps across a buy button now and then: its child "MaskImage/SaoImage" waits
/// <see cref="interval"/>, slides to <see cref="endX"/> (200 by default) in <see cref="moveDuration"/>, and starts again
/// from where it began.
/// </summary>
public sealed class ShopButtonSao : Behaviour
{
    public float moveDuration = 1f;
    public float interval = 3f;
    public float endX = 200f;
    public RectTransform? saoImage;
    public Sequence? sequence;

    protected override void Start()
    {
        saoImage ??= Transform.Find("MaskImage/SaoImage") as RectTransform;
        if (saoImage is null) return;
        var sao = saoImage;
        var start = sao.AnchoredPosition;
        sequence = Tweens.Sequence()
            .AppendInterval(interval)
            .Append(sao.AnchorMoveXTo(endX, moveDuration).SetEase(Ease.Linear))
            .AppendCallback(() => sao.AnchoredPosition = start)
            .SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        sequence?.Kill();
        sequence = null;
    }
}
