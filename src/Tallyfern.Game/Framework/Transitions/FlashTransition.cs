using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>A quick fade to black and back, on unscaled time so it plays while the game is stopped.</summary>
public sealed class FlashTransition : TransitionBase
{
    public const float FadeSeconds = 0.16f;

    public Image? targetImage;

    public override void OnEnter()
    {
        KillTween();
        if (targetImage is null)
        {
            OnEnterComplete();
            return;
        }
        targetImage.Color = Color.Black.WithAlpha(0f);
        tweener = Tweens.Sequence().Append(targetImage.FadeTo(1f, FadeSeconds)).SetUpdate(true).OnComplete(OnEnterComplete);
    }

    public override void OnExit()
    {
        KillTween();
        if (targetImage is null)
        {
            OnExitComplete();
            return;
        }
        tweener = Tweens.Sequence().Append(targetImage.FadeTo(0f, FadeSeconds)).SetUpdate(true).OnComplete(OnExitComplete);
    }
}
