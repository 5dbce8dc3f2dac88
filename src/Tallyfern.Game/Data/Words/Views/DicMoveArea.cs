using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Words.Views;

/// <summary>
/// The strip of dictionary pages: a sideways drag of more than 10 units, or the page buttons, slides it one page
/// (842 units) in half a second. Page i sits at x = (pages − i) × 842 − 421.
/// </summary>
public sealed class DicMoveArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PageWidth = 842f;
    public const float TurnSeconds = 0.5f;
    public const float DragThreshold = 10f;

    public readonly List<DicItem> items = new();
    public int index;
    public Vector2 startPos;
    public RectTransform? content;
    public DicPageArea? dicPageArea;
    public IDictionaryTitle? dictionaryDialog;

    private Tweener? _turn;

    /// <summary>Shows the first page at once; the dialog fills <see cref="items"/> and sets index 0 first.</summary>
    public void Init()
    {
        if (content is null) return;
        content.AnchoredPosition = new Vector2(PagePosition(0), content.AnchoredPosition.Y);
    }

    public void OnClickLastButton() => Turn(previous: true);

    public void OnClickNextButton() => Turn(previous: false);

    public void OnPointerDown(PointerEventData e) => startPos = e.Position;

    public void OnPointerUp(PointerEventData e)
    {
        float dx = e.Position.X - startPos.X;
        float dy = e.Position.Y - startPos.Y;
        if (MathF.Abs(dy) > MathF.Abs(dx)) return;
        if (dx > DragThreshold) Turn(previous: true);
        else if (dx < -DragThreshold) Turn(previous: false);
    }

    private void Turn(bool previous)
    {
        int step = previous ? (index > 0 ? 1 : 0) : (index < items.Count - 1 ? -1 : 0);
        if (content is not null)
        {
            // A new turn takes over from one still sliding, so quick taps land on the right page.
            _turn?.Kill();
            _turn = content.AnchorMoveXTo((step + items.Count - index) * PageWidth - PageWidth / 2, TurnSeconds);
        }
        index -= step;
        dicPageArea?.ChangeIndex(index);
        dictionaryDialog?.UpdateTitleText(index);
    }

    private float PagePosition(int page) => (items.Count - page) * PageWidth - PageWidth / 2;
}
