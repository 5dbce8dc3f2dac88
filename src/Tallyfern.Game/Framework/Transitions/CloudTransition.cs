/*
 * Closes a sky layer, a white veil and two cloud banks over the screen, then parts them and
 * destroys its own object. Awake stores the layers' positions as the closed pose, which SetState,
 * Show and Hide all refer to. SetState gives the start pose and Show or Hide animates from there,
 * so call SetState(true, ...) before Show and have the closed pose in place before Hide. The
 * single sequence in tweener is killed before another starts and when the object is destroyed. A
 * layer that is null is skipped.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>
/// The cloud curtain of scene changes: a sky layer and two cloud banks close over the old scene, optionally with
/// a prop picture and its caption, and part again over the new scene. It destroys itself once open.
/// </summary>
public sealed class CloudTransition : Transition
{
    /// <summary>
    /// Seconds into Show at which covered runs. It must stay behind the end of the closing tweens:
    /// the veil ends at 0.54 s, the loading line and tip at 0.55 s.
    /// </summary>
    public const float CoveredAt = 0.6f;
    /// <summary>
    /// Seconds into Hide at which its callback runs. The veil has faded by 0.13 s, but the clouds
    /// are still parting, so the callback does not mean that the curtain is gone.
    /// </summary>
    public const float HideCallbackAt = 0.17f;
    public const float HideSeconds = 0.9f;
    public const string WindInSound = "wind_in";
    public const string WindOutSound = "wind_out";

    public static readonly string[] DefaultCaptions =
        ["Get a hint letter", "Beat the letter", "Get more hint letters", "Collect more for next trip"];

    public RectTransform? myTransform;
    public Image? whiteImage;
    public CanvasGroup? topPart;
    public CanvasGroup? bottomPart;
    public CanvasGroup? coloredPart;
    /// <summary>The bottom bank's ornaments, hidden while the curtain closes.</summary>
    public GameObject? bottomDecorations;
    public CanvasGroup? Loading;
    public CanvasGroup? tips;
    public RectTransform? LoadingTransform;
    public RectTransform? tipsTransform;
    public Image? icon;
    public Text? title;
    public Sprite?[] tools = [];
    public string?[] desc = DefaultCaptions;

    private Sequence? tweener;
    private Vector2 topOriginalPosition;
    private Vector2 bottomOriginalPosition;
    private Vector2 coloredOriginalPosition;
    private bool showToolDesc;
    private Random _random = Random.Shared;

    /// <summary>The tip shown by the last closing pose: its index into <see cref="tools"/>, or -1 for none.</summary>
    public int ShownTip { get; private set; } = -1;

    /// <summary>Tests draw the tip from a seeded source.</summary>
    public void UseRandom(Random random) => _random = random;

    protected override void Awake()
    {
        // The position found here counts as the closed one; a missing layer gets zero, which is
        // harmless because Place and the tweens skip it.
        topOriginalPosition = topPart?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        bottomOriginalPosition = bottomPart?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        coloredOriginalPosition = coloredPart?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnDestroy() => tweener?.Kill(false);

    public override void SetState(bool show, bool showToolDesc)
    {
        this.showToolDesc = showToolDesc;
        float screenHeight = (myTransform ?? RectTransform)?.Size.Y ?? 1920f;
        if (show)
        {
            SetAlpha(whiteImage, 0f);
            SetAlpha(topPart, 0f);
            SetAlpha(bottomPart, 0f);
            SetAlpha(coloredPart, 0f);
            SetDecorations(false);
            Place(coloredPart, new Vector2(coloredOriginalPosition.X, Above(screenHeight, coloredPart)));
            if (coloredPart is not null) coloredPart.Transform.LocalScale = Vector3.One;
            Place(topPart, new Vector2(topOriginalPosition.X, Above(screenHeight, topPart)));
            // The bottom bank waits, invisible, 150 above its closed place; Show makes it visible
            // at 0.37 s and lets it drop the rest of the way.
            Place(bottomPart, bottomOriginalPosition + new Vector2(0f, 150f));
            if (LoadingTransform is not null) LoadingTransform.LocalScale = Vector3.Zero;
            if (tipsTransform is not null) tipsTransform.LocalScale = Vector3.Zero;
            // Must run before the tip card is switched on or off below, since it sets ShownTip.
            // The opening pose draws no new tip and keeps the one from the last closing pose.
            ShowRandomTip();
        }
        else
        {
            SetAlpha(whiteImage, 1f);
            SetAlpha(topPart, 1f);
            SetAlpha(bottomPart, 1f);
            SetAlpha(coloredPart, 1f);
            SetDecorations(true);
            Place(topPart, topOriginalPosition);
            Place(bottomPart, bottomOriginalPosition);
            Place(coloredPart, coloredOriginalPosition);
            if (coloredPart is not null) coloredPart.Transform.LocalScale = Vector3.One;
            if (LoadingTransform is not null) LoadingTransform.LocalScale = Vector3.One;
            if (tipsTransform is not null) tipsTransform.LocalScale = Vector3.One;
            SetAlpha(Loading, 1f);
            SetAlpha(tips, 1f);
        }
        // The tip stays off unless asked for and there is one to show.
        if (tips is not null) tips.GameObject.SetActive(this.showToolDesc && ShownTip >= 0);
    }

    public override void Show(Action? covered)
    {
        tweener?.Kill(false);
        var sequence = Tweens.Sequence();
        if (coloredPart is not null)
        {
            sequence.Insert(0f, coloredPart.FadeTo(1f, 0.27f));
            sequence.Insert(0f, coloredPart.RectTransform!.AnchorMoveTo(coloredOriginalPosition, 0.43f).SetEase(Ease.InSine));
        }
        if (topPart is not null)
        {
            sequence.Insert(0f, topPart.FadeTo(1f, 0.2f));
            sequence.Insert(0f, topPart.RectTransform!.AnchorMoveTo(topOriginalPosition, 0.33f).SetEase(Ease.InSine));
        }
        // The veil starts at 0.27 s, just when the sky has become opaque.
        if (whiteImage is not null) sequence.Insert(0.27f, whiteImage.FadeTo(1f, 0.27f).SetEase(Ease.InOutFlash));
        if (bottomPart is not null)
        {
            var bottom = bottomPart;
            // Alpha jumps to 1 instead of fading, at the same moment as the short drop begins.
            sequence.InsertCallback(0.37f, () => bottom.Alpha = 1f);
            sequence.Insert(0.37f, bottom.RectTransform!.AnchorMoveTo(bottomOriginalPosition, 0.13f).SetEase(Ease.InSine));
        }
        if (LoadingTransform is not null) sequence.Insert(0.4f, LoadingTransform.ScaleTo(1f, 0.15f));
        if (tipsTransform is not null) sequence.Insert(0.4f, tipsTransform.ScaleTo(1f, 0.15f));
        sequence.InsertCallback(0.067f, () => SoundHelper.PlaySoundEffect(WindInSound));
        if (covered is not null) sequence.InsertCallback(CoveredAt, covered);
        tweener = sequence;
    }

    public override void Hide(Action? callback)
    {
        tweener?.Kill(false);
        float screenHeight = (myTransform ?? RectTransform)?.Size.Y ?? 1920f;
        var sequence = Tweens.Sequence();
        if (coloredPart is not null)
        {
            sequence.Insert(0f, coloredPart.FadeTo(0f, 0.89f));
            // The sky doubles in size while it fades; both poses in SetState put the scale back to
            // one.
            sequence.Insert(0f, coloredPart.Transform.ScaleTo(2f, HideSeconds).SetEase(Ease.InOutSine));
        }
        if (Loading is not null) sequence.Insert(0f, Loading.FadeTo(0f, 0.27f));
        if (tips is not null) sequence.Insert(0f, tips.FadeTo(0f, 0.27f));
        if (topPart is not null)
        {
            // The banks fade only to 0.8, so it is the move, finished at 0.8 s, that takes them
            // out of view.
            sequence.Insert(0.13f, topPart.FadeTo(0.8f, 0.4f));
            sequence.Insert(0f, topPart.RectTransform!.AnchorMoveTo(new Vector2(topOriginalPosition.X, Above(screenHeight, topPart)), 0.8f)
                .SetEase(Ease.InFlash));
        }
        if (bottomPart is not null)
        {
            sequence.Insert(0.13f, bottomPart.FadeTo(0.8f, 0.4f));
            // Above is negated to send this bank below the screen: with a height of 680 on a 1920
            // screen it ends at -1400.
            sequence.Insert(0f, bottomPart.RectTransform!.AnchorMoveTo(new Vector2(bottomOriginalPosition.X, -Above(screenHeight, bottomPart)), 0.8f)
                .SetEase(Ease.InFlash));
        }
        if (whiteImage is not null) sequence.Insert(0f, whiteImage.FadeTo(0f, 0.13f));
        sequence.InsertCallback(0.067f, () => SoundHelper.PlaySoundEffect(WindOutSound));
        if (callback is not null) sequence.InsertCallback(HideCallbackAt, callback);
        // The longest part sets the length; the curtain goes when it has fully parted.
        sequence.InsertCallback(HideSeconds, static () => { });
        // Completion destroys the object, so an instance cannot be shown again after a Hide that
        // ran to its end. The empty callback above keeps the length at HideSeconds even when there
        // is no sky layer to tween.
        sequence.OnComplete(DestroySelf);
        tweener = sequence;
    }

    private void SetDecorations(bool on)
    {
        if (bottomDecorations is not null && bottomDecorations.ActiveSelf != on) bottomDecorations.SetActive(on);
    }

    /// <summary>A picture and caption drawn only among the props that have both; none when there is no such prop.</summary>
    private void ShowRandomTip()
    {
        ShownTip = -1;
        int usable = 0;
        // Pictures and captions are paired by index, so entries past the end of the shorter array
        // are ignored.
        int count = Math.Min(tools.Length, desc.Length);
        for (int i = 0; i < count; i++)
            if (HasTip(i)) usable++;
        if (usable == 0) return;
        // Picks the nth usable prop, giving each the same chance. If 0, 2 and 3 are usable and
        // pick is 1, index 0 lowers it to 0, index 1 is skipped and index 2 is shown.
        int pick = _random.Next(usable);
        for (int i = 0; i < count; i++)
        {
            if (!HasTip(i)) continue;
            if (pick-- > 0) continue;
            ShownTip = i;
            if (icon is not null)
            {
                icon.Sprite = tools[i];
                // Comes after the sprite is set, because the native size is that of the current
                // sprite.
                icon.SetNativeSize();
            }
            if (title is not null) title.Content = desc[i]!;
            return;
        }
    }

    private bool HasTip(int i) => tools[i] is not null && !string.IsNullOrEmpty(desc[i]);

    /// <summary>
    /// The height at which a centred layer lies wholly off screen with 100 to spare. For a 1920
    /// screen and a 600 bank it is 1360, so the bank's lower edge is at 1060 while the screen ends
    /// at 960.
    /// </summary>
    private static float Above(float screenHeight, CanvasGroup? layer) =>
        (screenHeight + (layer?.RectTransform?.Size.Y ?? 0f)) * 0.5f + 100f;

    private static void Place(CanvasGroup? layer, Vector2 at)
    {
        if (layer?.RectTransform is { } rt) rt.AnchoredPosition = at;
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null) group.Alpha = alpha;
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not null) graphic.Alpha = alpha;
    }
}
