using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Framework.Tips;

/// <summary>
/// A speech bubble pointing at a place on screen (a locked tab, a medal). Its panel slides along one axis to stay
/// on screen while the pointer stays at the place; the next touch anywhere closes it.
/// </summary>
public sealed class BubbleDialog : DialogBase<BubbleContext>
{
    public const string TemplateName = "BubbleDialog";
    public const float PopSeconds = 0.2f;
    public const float SettleDelay = 0.1f;
    public const float MaxTextWidth = 640f;
    public const float PaddingX = 48f;
    public const float PaddingY = 34f;
    public const float MinPanelHeight = 112f;

    /// <summary>One bubble per <see cref="BubbleType"/>, with its panel and text.</summary>
    public readonly GameObject?[] bubbles = new GameObject?[4];
    public readonly RectTransform?[] panels = new RectTransform?[4];
    public readonly Text?[] texts = new Text?[4];
    /// <summary>How far each bubble's panel centre sits from its pointer tip, past the panel's own half size.</summary>
    public float pointerLength = 40f;

    public GameObject? bubble;
    public RectTransform? panel;
    public Text? text;
    public BubbleAdaptation adaptation;
    public Vector3 initPos;

    private BubbleType _type;
    private int _openedFrame = -1;

    /// <summary>The screen stays clear under a bubble; the layer still keeps the closing touch from going through.</summary>
    public override float BackdropOpacity => 0f;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (selfContext is { } c)
        {
            Init(c.EBubbleType, c.Pos, c.Message, c.EAdaptation, c.Active, c.Markup);
            return;
        }
        Log.Error("A bubble was opened without a bubble context; it shows nothing.");
    }

    public override void OnAllReady()
    {
        base.OnAllReady();
        if (bubble is not null) bubble.Transform.Position = initPos;
    }

    /// <summary>The bubble pops in where it points (its own scale), rather than the whole screen growing from the centre.</summary>
    public override Sequence? GetShowAnimation() => null;

    private void Init(BubbleType type, Vector3 position, string message, BubbleAdaptation? givenAdaptation, bool? active, bool markup)
    {
        int index = (int)type;
        if (index < 0 || index >= bubbles.Length || bubbles[index] is null)
        {
            Log.Error($"Unknown bubble type {type}; pointing down instead.");
            type = BubbleType.Down;
            index = (int)type;
        }
        _type = type;
        bubble = bubbles[index];
        panel = panels[index];
        text = texts[index];
        initPos = position;
        if (text is not null)
        {
            text.RichText = markup;
            text.Content = message;
        }
        adaptation = givenAdaptation ?? BubbleAdaptation.Horizontal;
        FitPanel();
        if (bubble is not null)
        {
            if (active is { } on)
            {
                bubble.SetActive(on);
                bubble.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            }
            else
            {
                bubble.SetActive(!bubble.ActiveSelf);
                bubble.Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.InOutBack).SetUpdate(true);
            }
        }
        _openedFrame = Time.FrameCount;
        DelayedTask.Schedule(SettleDelay, KeepPanelInView, this);
    }

    /// <summary>Sizes the panel to its text and puts it on the far side of the pointer.</summary>
    private void FitPanel()
    {
        if (panel is null || text is null || text.RectTransform is not { } textRect) return;
        textRect.SizeDelta = new Vector2(MaxTextWidth, 2000f);
        var wanted = text.PreferredSize;
        var size = new Vector2(MathF.Min(wanted.X, MaxTextWidth) + 2f * PaddingX, MathF.Max(wanted.Y + 2f * PaddingY, MinPanelHeight));
        panel.SizeDelta = size;
        textRect.SizeDelta = new Vector2(size.X - 2f * PaddingX, size.Y - 2f * PaddingY);
        float reachY = pointerLength + size.Y / 2f, reachX = pointerLength + size.X / 2f;
        panel.AnchoredPosition = _type switch
        {
            BubbleType.Top => new Vector2(0f, -reachY),
            BubbleType.Left => new Vector2(reachX, 0f),
            BubbleType.Right => new Vector2(-reachX, 0f),
            _ => new Vector2(0f, reachY),
        };
    }

    /// <summary>
    /// Slides the panel (never the pointer) just far enough to lie inside the view, measured from the panel's own
    /// centre, so a panel set off to one side of its pointer is kept in view as well as a centred one.
    /// </summary>
    private void KeepPanelInView()
    {
        if (bubble?.RectTransform is not { } at || panel is null) return;
        var view = View.Rect.Size;
        var own = panel.Rect.Size;
        var centre = at.AnchoredPosition + panel.AnchoredPosition;
        var shift = panel.AnchoredPosition;
        if (adaptation == BubbleAdaptation.Vertical)
        {
            float half = MathF.Max(0f, (view.Y - own.Y) / 2f);
            shift.Y += Math.Clamp(centre.Y, -half, half) - centre.Y;
        }
        else
        {
            float half = MathF.Max(0f, (view.X - own.X) / 2f);
            shift.X += Math.Clamp(centre.X, -half, half) - centre.X;
        }
        panel.AnchoredPosition = shift;
    }

    protected override void Update()
    {
        // The touch that opened the bubble is not the one that closes it.
        if (Time.FrameCount != _openedFrame && Input.GetMouseButtonDown(0)) Close(true, true);
    }
}
