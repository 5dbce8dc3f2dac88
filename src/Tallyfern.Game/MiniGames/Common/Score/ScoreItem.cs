using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Common.Score;

/// <summary>The "+10" of a won round: it springs up from nothing where it was scored, holds, then shrinks as it flies 250 up (about 1.05 s).</summary>
public sealed class ScoreItem : NumberAnimItem
{
    public const float RiseY = 250f;

    protected override void SetupTween(int value)
    {
        if (text is null || container is null || tweener is null) return;
        text.Content = "+" + value.ToString(CultureInfo.InvariantCulture);
        var label = text.Transform;
        label.LocalScale = new Vector3(0f, 0f, 1f);
        container.AnchoredPosition = origin;
        container.LocalScale = Vector3.One;
        tweener.Append(label.ScaleTo(new Vector3(1f, 1f, 1f), 0.5f).SetEase(Ease.OutBack));
        tweener.AppendInterval(0.3f);
        tweener.Append(label.ScaleTo(new Vector3(0.6f, 0.6f, 1f), 0.25f).SetEase(Ease.InFlash));
        tweener.Join(container.AnchorMoveYTo(origin.Y + RiseY, 0.2f).SetEase(Ease.InCubic));
    }
}
