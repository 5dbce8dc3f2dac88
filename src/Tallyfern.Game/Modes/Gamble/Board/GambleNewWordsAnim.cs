using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Modes.Gamble.Board;

/// <summary>
/// The arrows that sweep across the Gamble board when a new word arrives: four copies of each arrow cross to the
/// other side one after another, fading in and out. A sweep started while one runs stops it and carries its copies
/// along; the copies go when the sweep ends.
/// </summary>
public sealed class GambleNewWordsAnim : Behaviour
{
    public const int CopiesPerSweep = 4;

    public Image? arrowLeft;
    public Image? arrowRight;

    public readonly List<Image> arrowLefts = new();
    public readonly List<Image> arrowRights = new();
    public Sequence? tweener;
    public Vector2 leftMovePos;
    public Vector2 rightMovePos;

    public void PlayGamebleNewWordsAnim()
    {
        if (arrowLeft?.RectTransform is not { } left || arrowRight?.RectTransform is not { } right) return;
        leftMovePos = right.AnchoredPosition;
        rightMovePos = left.AnchoredPosition;
        for (int i = 0; i < CopiesPerSweep; i++)
        {
            arrowLefts.Add(Copy(arrowLeft));
            arrowRights.Add(Copy(arrowRight));
        }
        tweener?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        for (int k = 0; k < arrowLefts.Count; k++) Sweep(seq, arrowLefts[k], leftMovePos, k);
        for (int k = 0; k < arrowRights.Count; k++) Sweep(seq, arrowRights[k], rightMovePos, k);
        seq.OnComplete(DestroyCopies);
        tweener = seq;
    }

    protected override void OnDestroy() => tweener?.Kill();

    private static void Sweep(Sequence seq, Image arrow, Vector2 to, int k)
    {
        float at = k * 0.1f;
        seq.Insert(at, arrow.RectTransform!.AnchorMoveXTo(to.X, 0.7f));
        seq.Insert(at, arrow.FadeTo(1f, 0.25f));
        seq.Insert(at + 0.6f, arrow.FadeTo(0f, 0.2f));
    }

    private Image Copy(Image template)
    {
        var go = new GameObject(template.Name + "Copy", rect: true);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var rt = go.RectTransform!;
        rt.SizeDelta = template.RectTransform!.SizeDelta;
        rt.AnchoredPosition = template.RectTransform.AnchoredPosition;
        rt.LocalScale = template.Transform.LocalScale;
        var image = go.AddComponent<Image>();
        image.Sprite = template.Sprite;
        image.Color = template.Color;
        image.Alpha = 0f;
        image.RaycastTarget = false;
        return image;
    }

    private void DestroyCopies()
    {
        foreach (var arrow in arrowLefts) GameObject.Destroy(arrow.GameObject);
        foreach (var arrow in arrowRights) GameObject.Destroy(arrow.GameObject);
        arrowLefts.Clear();
        arrowRights.Clear();
        tweener = null;
    }
}
