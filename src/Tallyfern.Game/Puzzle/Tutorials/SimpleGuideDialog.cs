using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// A message bubble over the board while the player acts: the screen is not darkened, and the guide's objects are
/// lifted so they keep taking touches. Its opener closes it by id.
/// </summary>
public sealed class SimpleGuideDialog : DialogBase<SimpleGuideContext>
{
    public const string TemplateName = "SimpleGuideDialog";
    public const float TextHeightPadding = 200f;

    /// <summary>The least room kept above and below the text inside a bubble fitted into a band.</summary>
    public const float MinTextPadding = 20f;

    /// <summary>The gap kept between a fitted bubble and each edge of its band.</summary>
    public const float BandMargin = 3f;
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
        if (text.RectTransform is not { } textRect || toastView is not { } view) return;
        float height = MeasureText(text, textRect);
        float padding = TextHeightPadding;
        if (selfContext?.Band is { } band)
        {
            float room = band.Top - band.Bottom - 2f * BandMargin;
            // A narrow strip takes the text a size smaller before it would spill over the strip's edges.
            if (height + MinTextPadding > room && text.FontSize > TypeScale.Subheading)
            {
                text.FontSize = TypeScale.Subheading;
                height = MeasureText(text, textRect);
            }
            padding = Math.Clamp(room - height, MinTextPadding, TextHeightPadding);
            // Screen canvases cover the whole design canvas, so the bubble's place is the band's middle from the centre.
            view.AnchoredPosition = new Vector2(view.AnchoredPosition.X, (band.Top + band.Bottom) / 2f - Screen.Height / 2f);
        }
        view.SizeDelta = new Vector2(view.SizeDelta.X, height + padding);
    }

    /// <summary>Says something else in the same bubble, with a small pop so the change is seen.</summary>
    public void SetMessage(string message)
    {
        if (toastText is null || toastText.Content == message) return;
        toastText.Content = message;
        if (toastView is not { } view) return;
        view.LocalScale = Vector3.One;
        Tweens.Sequence().Append(view.ScaleTo(1.08f, 0.12f)).Append(view.ScaleTo(1f, 0.12f)).SetTarget(GameObject).SetUpdate(true);
    }

    /// <summary>The text's height at its width, its box made that tall.</summary>
    private static float MeasureText(Text text, RectTransform textRect)
    {
        float width = textRect.SizeDelta.X;
        textRect.SizeDelta = new Vector2(width, 2000f);
        float height = text.PreferredSize.Y;
        textRect.SizeDelta = new Vector2(width, height);
        return height;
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
