using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// A message bubble over the board while the player acts: the screen is not darkened, and the guide's objects are
/// lifted so they keep taking touches. Its opener closes it by id.
/// </summary>
public sealed class SimpleGuideDialog : DialogBase<SimpleGuideContext>
{
    public const string TemplateName = "SimpleGuideDialog";
    public const float TextHeightPadding = 200f;
    public const float OpenSeconds = 0.45f;

    public Canvas? canvas;
    public RectTransform? toastView;
    public Text? toastText;

    private bool _disposed;

    public override float BackdropOpacity => 0f;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (toastText is not { } text) return;
        text.Content = selfContext?.Message ?? "";
        if (text.RectTransform is { } textRect && toastView is { } view)
        {
            float width = textRect.SizeDelta.X;
            textRect.SizeDelta = new Vector2(width, 2000f);
            float height = text.PreferredSize.Y;
            textRect.SizeDelta = new Vector2(width, height);
            view.SizeDelta = new Vector2(view.SizeDelta.X, height + TextHeightPadding);
        }
    }

    public override void OnAllReady()
    {
        base.OnAllReady();
        if (selfContext is not { } c) return;
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = c.SortingLayer;
            canvas.SortingOrder = c.OrderInLayer;
        }
        c.Target?.OnAttach(this, c.SortingLayer, 0);
    }

    public override Sequence? GetShowAnimation()
    {
        var sequence = Tweens.Sequence().SetTarget(GameObject);
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            sequence.Join(group.FadeTo(1f, OpenSeconds));
        }
        if (toastView is { } view)
        {
            view.LocalScale = new Vector3(0f, 0f, 1f);
            sequence.Join(view.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack));
        }
        SoundHelper.Open();
        return sequence.SetUpdate(true);
    }

    /// <summary>The close sound comes from the dialog framework, which always sounds this dialog's close.</summary>
    public override void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        selfContext?.Target?.OnDetach();
        base.Dispose();
    }
}
