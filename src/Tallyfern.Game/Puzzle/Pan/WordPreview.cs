/*
 * Shows the letters of the current swipe in a pill and plays the outcome once SetResult is told
 * it. SetLetters keeps the text and passes it to the pill, FadeIn brings the preview up at once,
 * and SetResult tints it and then fades, pulses or hides it. These animations share one tween
 * slot, so each stops the previous one through KillTween before it sets the alpha.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The word being formed, shown above the pan, and the board's verdict on it.</summary>
public sealed class WordPreview : Behaviour
{

    public CanvasGroup? canvasGroup;
    public WordPreviewItem? previewItem;

    /// <summary>Background pictures by result; a missing one falls back to <see cref="ResultColors"/>.</summary>
    public Sprite?[] backgroundSprites = new Sprite?[5];

    /// <summary>The pill's tint by result.</summary>
    public static readonly Color[] ResultColors =
    {
        Palette.Accent,
        Color.Hex("#FF9B00"),
        Color.Hex("#E45D4A"),
        Color.Hex("#2DBE6C"),
        Color.Hex("#3A9BE0"),
    };

    /// <summary>
    /// Kept apart from the pill's label, so GetText works without a pill.
    /// </summary>
    private string _letters = "";
    private Sequence? _tweener;

    public static WordPreview? instance => GameServices.FindAlive<WordPreview>();

    public PreviewResult Result { get; private set; }

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        canvasGroup ??= GetComponent<CanvasGroup>();
        // Normal leads to FadeOut, so a new preview begins fading straight away.
        SetResult(PreviewResult.Normal, null);
    }

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
    }

    public void SetText(string? text) => SetLetters(text ?? "");

    public void SetLetters(string letters)
    {
        _letters = letters ?? "";
        previewItem?.SetLetters(_letters);
    }

    public void AddLetter(string letter) => SetLetters(_letters + letter);

    public string GetText() => _letters;

    public void FadeIn()
    {
        // A fade still running from the last word would otherwise pull the alpha down again.
        KillTween();
        SetAlpha(1f);
        ApplyBackground(PreviewResult.Normal);
        GameObject.SetActive(true);
    }

    public void FadeOut()
    {
        KillTween();
        SetAlpha(1f);
        if (canvasGroup is not { } group) return;
        // Full for 0.3, then gone over 0.2, so the result stays readable for a moment.
        _tweener = Tweens.Sequence()
            .AppendInterval(0.3f)
            .Append(group.FadeTo(0f, 0.2f))
            .AppendCallback(() => SetAlpha(0f))
            .SetTarget(this);
    }

    public void SetActive(bool active) => SetAlpha(active ? 1f : 0f);

    /// <summary>
    /// Needs exactly full alpha: true during FadeOut's opening wait, false once the fade has begun.
    /// </summary>
    public bool GetActive() => canvasGroup is { } g && g.Alpha == 1f;

    /// <summary>
    /// Only Repeat runs followUp; the other results ignore it.
    /// </summary>
    public void SetResult(PreviewResult result, Action? followUp)
    {
        ApplyBackground(result);
        switch (result)
        {
            case PreviewResult.Repeat:
                PlayRepeat(followUp);
                break;
            case PreviewResult.Bonus:
                // Goes out before the preview is hidden and hands over the pill, or this object
                // when there is none.
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.FIND_EXTRA_WORD, previewItem?.GameObject ?? GameObject);
                KillTween();
                SetAlpha(0f);
                break;
            default:
                FadeOut();
                break;
        }
    }

    private void PlayRepeat(Action? followUp)
    {
        KillTween();
        SetAlpha(1f);
        if (canvasGroup is not { } group)
        {
            // With nothing to animate, followUp runs at once so the caller still gets its call.
            followUp?.Invoke();
            return;
        }
        var t = previewItem?.Transform ?? Transform;
        _tweener = Tweens.Sequence()
            .Append(t.ScaleTo(1.1f, 0.2f))
            .Append(t.ScaleTo(1f, 0.2f))
            .Append(group.FadeTo(0f, 0.2f))
            .InsertCallback(0.2f, () => followUp?.Invoke())
            .AppendCallback(() => SetAlpha(0f))
            .SetTarget(this);
    }

    private void ApplyBackground(PreviewResult result)
    {
        // Recorded even when there is no pill to paint.
        Result = result;
        int i = (int)result;
        if (previewItem is null || i < 0 || i >= ResultColors.Length) return;
        if (i < backgroundSprites.Length && backgroundSprites[i] is { } sprite) previewItem.UpdateBackground(sprite);
        // The tint is applied with or without a picture; where the picture is missing, the pill
        // keeps its earlier one.
        previewItem.UpdateBackgroundColor(ResultColors[i]);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is { } g) g.Alpha = alpha;
    }

    private void KillTween()
    {
        _tweener?.Kill();
        _tweener = null;
        // A pulse stopped halfway would leave the pill enlarged.
        if (previewItem is { } item) item.Transform.LocalScale = Vector3.One;
    }
}
