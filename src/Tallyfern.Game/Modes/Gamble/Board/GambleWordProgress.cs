/*
 * Keeps the latest solved and offered counts and redraws the whole row from them, so a repeated or
 * skipped event leaves no stale dot behind. Start subscribes to the progress event, reads the
 * container's size and draws once; each event then stores its pair and goes through the same
 * redraw. The first redraw that finds its templates builds the dots, and the subscription lasts
 * until the object is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Modes.Gamble.Board;

/// <summary>
/// The five progress dots under the Gamble board, lit one per solved word, with the passes left beside them
/// ("gamble_progress_change": words solved, words still offered). The dots are made once from the two templates and
/// only change picture, so a new word costs no new objects.
/// </summary>
public sealed class GambleWordProgress : Behaviour
{
    public const int Dots = 5;
    public const float DotSpacing = 50f;
    public const float ContainerWidth = 280f;

    public Image? dotOnImage;
    public Image? dotOffImage;
    public RectTransform? parentContainer;
    public GameObject? passObj;
    public Text? passCountText;

    public int progress;
    public int totalNum;
    public Vector2 sizeDelta;

    /// <summary>The dots, left to right.</summary>
    public readonly List<Image> objs = new(Dots);

    private EventSubscription? _changes;

    protected override void Start()
    {
        _changes = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.GAMBLE_PROGRESS_CHANGE, OnProgressChanged);
        // Read before the first redraw, which overwrites the container's size but takes its height
        // from here.
        if (parentContainer is { } container) sizeDelta = container.SizeDelta;
        RefreshDots();
    }

    protected override void OnDestroy()
    {
        _changes?.Dispose();
        _changes = null;
    }

    public void OnProgressChanged((int Solved, int Offered) change)
    {
        progress = change.Solved;
        totalNum = change.Offered;
        RefreshDots();
    }

    /// <summary>Whether dot <paramref name="i"/> (from 1) is lit.</summary>
    public bool IsDotOn(int i) => i >= 1 && i <= objs.Count && ReferenceEquals(objs[i - 1].Sprite, dotOnImage?.Sprite);

    private void RefreshDots()
    {
        // Without both templates and the container nothing is drawn, and the pass display stays as
        // it was too.
        if (dotOnImage is null || dotOffImage is null || parentContainer is null) return;
        dotOnImage.GameObject.SetActive(false);
        dotOffImage.GameObject.SetActive(false);
        if (objs.Count == 0) MakeDots(parentContainer);
        for (int i = 1; i <= objs.Count; i++)
        {
            // With progress 2, dots 1 and 2 take the lit picture and 3 to 5 the unlit one;
            // progress above 5 simply lights all.
            var template = i <= progress ? dotOnImage : dotOffImage;
            objs[i - 1].Sprite = template.Sprite;
            objs[i - 1].Color = template.Color;
        }
        parentContainer.SizeDelta = new Vector2(ContainerWidth, sizeDelta.Y);
        if (passObj is { } pass) pass.SetActive(totalNum > Dots);
        // Seven words offered show 2 passes; at five or fewer the old text stays, under a hidden
        // pass object.
        if (passCountText is { } count && totalNum > Dots) count.Content = (totalNum - Dots).ToString(CultureInfo.InvariantCulture);
    }

    private void MakeDots(RectTransform container)
    {
        var template = dotOffImage!;
        var origin = template.RectTransform!.AnchoredPosition;
        for (int i = 1; i <= Dots; i++)
        {
            var dot = new GameObject("Dot" + i.ToString(CultureInfo.InvariantCulture), rect: true);
            dot.Transform.SetParent(container, worldPositionStays: false);
            var rt = dot.RectTransform!;
            rt.SizeDelta = template.RectTransform.SizeDelta;
            // Dot 3 sits on the unlit template's position, so the offsets run -100, -50, 0, 50,
            // 100.
            rt.AnchoredPosition = origin + new Vector2((i - 3) * DotSpacing, 0f);
            var image = dot.AddComponent<Image>();
            image.RaycastTarget = false;
            objs.Add(image);
        }
    }
}
