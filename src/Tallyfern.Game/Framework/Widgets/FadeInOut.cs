/*
 * Makes the text transparent on waking, then on start fades it in while scaling it, holds it, and
 * switches off the text's object. Without a text, given or found on this object, it does nothing.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A one-shot text flash that then switches its object off.</summary>
public class FadeInOut : Behaviour
{
    public Text? targetText;

    protected Sequence? sequence;

    protected override void Awake()
    {
        targetText ??= GetComponent<Text>();
        targetText?.FadeTo(0f, 0f);
    }

    protected override void Start()
    {
        if (targetText is not { } text) return;
        sequence = Tweens.Sequence()
            .Append(text.FadeTo(1f, 0.1f))
            .Join(text.Transform.ScaleTo(new Vector3(1f, 1f, 0f), 0.2f))
            .AppendInterval(0.2f)
            .Append(text.FadeTo(1f, 0.15f))
            .AppendCallback(() =>
            {
                // The text may sit on another object, which can be destroyed while the sequence
                // still runs.
                if (text.IsAlive()) text.GameObject.SetActive(false);
            });
    }

    protected override void OnDestroy() => sequence?.Kill();
}
