/*
 * Plays once from Start on a single sequence that turns and fades both halves together, and
 * destroys its own object on completion.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>A heart breaking in two: its halves tip apart and fade in 0.3 s, then the effect removes itself.</summary>
public sealed class LoseHeart : Behaviour
{
    public const string TemplatePath = "MiniGames/LoseHeart";
    public const float Seconds = 0.3f;

    public Image? leftHeartImage;
    public Image? rightHeartImage;

    protected override void Start()
    {
        // The target ties the sequence to this component, which is how OnDestroy finds it to kill.
        var sequence = Tweens.Sequence().SetTarget(this);
        if (leftHeartImage is { } left)
        {
            sequence.Insert(0f, left.Transform.LocalRotateTo(new Vector3(0f, 0f, 70f), Seconds));
            sequence.Insert(0f, left.FadeTo(0f, Seconds));
        }
        // Without a right half, an interval is appended instead, so the sequence still takes time
        // before it completes.
        if (rightHeartImage is { } right)
        {
            sequence.Insert(0f, right.Transform.LocalRotateTo(new Vector3(0f, 0f, -70f), Seconds));
            sequence.Insert(0f, right.FadeTo(0f, Seconds));
        }
        else sequence.AppendInterval(Seconds);
        sequence.OnComplete(() => GameObject.Destroy(GameObject));
    }

    /// <summary>
    /// Stops the sequence if the object goes early, before it can touch destroyed images.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
