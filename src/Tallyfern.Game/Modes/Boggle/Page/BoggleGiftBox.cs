using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Modes.Boggle.Page;

/// <summary>The gift of ten wins: a box that fades in over the page, shakes and bursts open ("OpenGiftBox").</summary>
public sealed class BoggleGiftBox : Behaviour
{
    public const string OpenState = "OpenGiftBox";

    public CanvasGroup? group;
    public Image? box, burst;
    public Sprite? closedSprite, openSprite;
    private Sequence? _play;

    public void ResetBox()
    {
        _play?.Kill();
        if (box is not null)
        {
            box.Sprite = closedSprite;
            box.Transform.LocalScale = Vector3.One;
            box.Transform.LocalEulerAngles = Vector3.Zero;
        }
        if (burst is not null) burst.Alpha = 0f;
    }

    /// <summary>Plays the named animation; the box knows only how to open.</summary>
    public void Play(string state)
    {
        if (state != OpenState || box is null) return;
        ResetBox();
        var t = box.Transform;
        var s = Tweens.Sequence();
        for (int i = 0; i < 3; i++)
            s.Append(t.LocalRotateTo(new Vector3(0f, 0f, 8f), 0.08f)).Append(t.LocalRotateTo(new Vector3(0f, 0f, -8f), 0.08f));
        s.Append(t.LocalRotateTo(Vector3.Zero, 0.06f));
        s.Append(t.ScaleTo(1.2f, 0.12f).SetEase(Ease.OutQuad));
        s.AppendCallback(() => box.Sprite = openSprite);
        if (burst is not null) s.Join(burst.FadeTo(1f, 0.2f)).Join(burst.Transform.LocalRotateBy(new Vector3(0f, 0f, 90f), 1.2f));
        s.Append(t.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack));
        _play = s.SetTarget(this);
    }
}
