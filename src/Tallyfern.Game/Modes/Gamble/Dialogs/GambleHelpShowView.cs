using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// The help's pager: a row of 890-unit pages that slides, a dot per page and previous and next buttons, turned by
/// the buttons or a sideways swipe of more than 10 units (a mostly vertical one turns nothing). With fewer than two
/// pages there is nothing to turn: no dots, no buttons, and swipes do nothing.
/// </summary>
public sealed class GambleHelpShowView : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PageWidth = 890f;
    public const float SwipeThreshold = 10f;
    public const float TurnSeconds = 0.5f;

    public RectTransform? content;
    public GameObject? bottomArea;
    public Button? lastButton;
    public Button? nextButton;
    public RectTransform? dotArea;
    public Image? dotPre;
    public Sprite? dotDark;
    public Sprite? dotBright;

    public readonly List<GameObject> pageItem = new();
    public readonly List<Image> dots = new();
    public int index;
    public Vector2 startPos;

    private Tweener? _slide;

    /// <summary>The local x of the row that shows page <paramref name="page"/>.</summary>
    public static float ContentX(int page) => -PageWidth * page - PageWidth / 2f;

    public void Init(IReadOnlyList<GameObject> pages)
    {
        pageItem.Clear();
        pageItem.AddRange(pages);
        lastButton?.OnClick.AddListener(ToPrevious);
        nextButton?.OnClick.AddListener(ToNext);
        if (pages.Count < 2)
        {
            bottomArea?.SetActive(false);
            return;
        }
        if (dotPre is { } template && dotArea is { } area)
        {
            template.GameObject.SetActive(false);
            for (int i = 0; i < pages.Count; i++)
            {
                var dot = new GameObject("Dot" + i, rect: true);
                dot.Transform.SetParent(area, worldPositionStays: false);
                dot.RectTransform!.SizeDelta = template.RectTransform!.SizeDelta;
                dot.RectTransform.AnchoredPosition = new Vector2((i - (pages.Count - 1) / 2f) * 48f, 0f);
                var image = dot.AddComponent<Image>();
                image.Sprite = template.Sprite;
                image.Color = template.Color;
                image.RaycastTarget = false;
                dots.Add(image);
            }
        }
        SelectPage(0);
    }

    /// <summary>Whether there are pages to turn.</summary>
    public bool CanTurn => pageItem.Count >= 2;

    public void SelectPage(int i)
    {
        if (!CanTurn) return;
        i = Math.Clamp(i, 0, dots.Count - 1);
        for (int k = 0; k < dots.Count; k++) dots[k].Sprite = k == i ? dotBright : dotDark;
        nextButton?.GameObject.SetActive(i < dots.Count - 1);
        lastButton?.GameObject.SetActive(i > 0);
    }

    public void ToPrevious() => Turn(index > 0 ? -1 : 0);

    public void ToNext() => Turn(index < pageItem.Count - 1 ? 1 : 0);

    public void OnPointerDown(PointerEventData e) => startPos = e.Position;

    public void OnPointerUp(PointerEventData e)
    {
        float dx = e.Position.X - startPos.X, dy = e.Position.Y - startPos.Y;
        if (MathF.Abs(dy) > MathF.Abs(dx)) return;
        if (dx > SwipeThreshold) ToPrevious();
        else if (dx < -SwipeThreshold) ToNext();
    }

    protected override void OnDestroy()
    {
        _slide?.Kill();
        lastButton?.OnClick.RemoveAllListeners();
        nextButton?.OnClick.RemoveAllListeners();
    }

    private void Turn(int step)
    {
        if (!CanTurn || content is null) return;
        int page = Math.Clamp(index + step, 0, pageItem.Count - 1);
        _slide?.Kill();
        _slide = content.AnchorMoveXTo(ContentX(page), TurnSeconds).SetEase(Ease.OutCubic);
        index = page;
        SelectPage(page);
    }
}
