using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// Sideways paging of a board wider than the screen: a horizontal swipe over the board turns a page, and the
/// label shows "page / count". The layout moves the content itself when it brings a page into view.
/// </summary>
public sealed class PageTurningAnim : Behaviour
{
    public const float PageWidth = 920f;

    /// <summary>How far a swipe must travel sideways, in screen units, to turn a page.</summary>
    public const float TurnDistance = 200f;

    /// <summary>The band of screen heights a swipe must start and end in: the board's rows, not the pan.</summary>
    public const float BandBottom = 1000f;
    public const float BandTop = 1750f;

    public RectTransform? content;
    public Button? leftButton;
    public Button? rightButton;
    public Image? pageTextBg;
    public Text? pageText;

    /// <summary>The board's scroll view, whose sideways scrolling the layout switches off for narrow boards.</summary>
    public ScrollRect? scrollRect;

    private float _startPointX;
    private bool _pressed;

    public TurnDirection direction { get; private set; }

    public int CurIndex { get; private set; }

    public int pageCount { get; private set; } = 1;

    public float startPointX => _startPointX;

    protected override void Awake()
    {
        leftButton?.OnClick.AddListener(OnRightButtonClicked);
        rightButton?.OnClick.AddListener(OnLeftButtonClicked);
    }

    protected override void Start()
    {
        leftButton?.GameObject.SetActive(false);
        rightButton?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        leftButton?.OnClick.RemoveListener(OnRightButtonClicked);
        rightButton?.OnClick.RemoveListener(OnLeftButtonClicked);
    }

    public void ShowDots(int count)
    {
        pageCount = Math.Max(count, 1);
        bool many = pageCount > 1;
        pageTextBg?.GameObject.SetActive(many);
        if (!many)
        {
            leftButton?.GameObject.SetActive(false);
            rightButton?.GameObject.SetActive(false);
        }
        UpdateText(0);
    }

    /// <summary>Marks a page as shown without moving the content.</summary>
    public void ChangeDots(int index)
    {
        CurIndex = Math.Clamp(index, 0, pageCount - 1);
        UpdateText(CurIndex);
    }

    /// <summary>Back to the first page at once: a new board always opens there.</summary>
    public void ResetPage()
    {
        CurIndex = 0;
        if (content is { } c)
        {
            Tweens.Kill(c);
            c.AnchoredPosition = new Vector2(0f, c.AnchoredPosition.Y);
        }
        UpdateText(0);
    }

    public void OnLeftButtonClicked() => Turn(TurnDirection.Left);

    public void OnRightButtonClicked() => Turn(TurnDirection.Right);

    public void Turn(TurnDirection turn)
    {
        direction = turn;
        if (turn == TurnDirection.Left && CurIndex < pageCount - 1) CurIndex++;
        else if (turn == TurnDirection.Right && CurIndex > 0) CurIndex--;
        if (content is { } c)
        {
            Tweens.Kill(c);
            c.AnchorMoveXTo(CurIndex * -PageWidth, 0.5f).SetTarget(c);
        }
        UpdateText(CurIndex);
    }

    protected override void Update()
    {
        if (pageCount == 1) return;
        var y = Input.MousePosition.Y;
        bool inBand = y > BandBottom && y < BandTop;
        if (Input.GetMouseButtonDown(0))
        {
            // A press outside the band keeps the previous start, as the player may have begun on the board.
            if (inBand)
            {
                _startPointX = Input.MousePosition.X;
                _pressed = true;
            }
            return;
        }
        if (!Input.GetMouseButtonUp(0) || !inBand || !_pressed || DialogManager.IsDialogShowing()) return;
        float d = Input.MousePosition.X - _startPointX;
        Turn(MathF.Abs(d) <= TurnDistance ? TurnDirection.None : d > 0f ? TurnDirection.Right : TurnDirection.Left);
    }

    private void UpdateText(int index)
    {
        if (pageText is { } t) t.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", index + 1, pageCount);
    }
}
