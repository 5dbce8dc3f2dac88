using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Dialogs;

/// <summary>
/// The definitions of one or more words, a page each, turned sideways. A word the dictionary cannot define gets no
/// page, so the title follows the entries, not the requested words.
/// </summary>
public sealed class DictionaryDialog : DialogBase<DictionaryContext>, IDictionaryTitle
{
    public const string DialogTemplateName = "DictionaryDialog";
    public const float SinglePageHeight = 784f;
    public const float PagedHeight = 690f;

    /// <summary>From the frame's top edge to the pages, clear of the header ribbon.</summary>
    public const float AreaTop = Framework.Dialogs.DialogKit.ContentTop;
    public const float PageAreaHeight = 100f;
    public const float PageAreaGap = 24f;
    public const float BottomPadding = 56f;
    /// <summary>The box never shrinks below this, so a very short definition still sits on a panel.</summary>
    public const float MinBoxHeight = 260f;

    public RectTransform? content;
    public Func<GameObject>? dicItemPre;
    public DicMoveArea? dicMoveArea;
    public DicPageArea? dicPageArea;
    public Button? closeButton;
    public RectTransform? moveAreaTrans;
    public Text? titleText;
    public Image? showAreaImage;
    public Sprite? showAreaSpriteLang;
    public Sprite? showAreaSpriteShort;
    public readonly List<DicItem> items = new();

    private readonly List<string> _pageWords = new();

    public IReadOnlyList<string> PageWords => _pageWords;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        var words = selfContext?.Letters ?? new List<string>();
        foreach (var word in words)
        {
            if (string.IsNullOrEmpty(word) || DictionaryManager.Instance?.GetWordDefinition(word) is null) continue;
            _pageWords.Add(word);
        }
        int pages = _pageWords.Count;
        for (int i = 0; i < pages; i++)
        {
            var go = dicItemPre?.Invoke();
            if (go is null) break;
            if (content is not null) go.Transform.SetParent(content, worldPositionStays: false);
            if (go.RectTransform is { } rt)
            {
                rt.AnchoredPosition = new Vector2((i - pages) * DicMoveArea.PageWidth + DicMoveArea.PageWidth / 2f, 0f);
                // A page is as tall as the strip, so its text starts at the strip's top, not above it.
                rt.SizeDelta = new Vector2(rt.SizeDelta.X, pages > 1 ? PagedHeight : SinglePageHeight);
            }
            var item = go.GetComponent<DicItem>() ?? go.AddComponent<DicItem>();
            item.SetData(_pageWords[i]);
            items.Add(item);
        }
        if (dicMoveArea is not null)
        {
            dicMoveArea.items.Clear();
            dicMoveArea.items.AddRange(items);
            dicMoveArea.index = 0;
            dicMoveArea.dictionaryDialog = this;
            dicMoveArea.Init();
        }
        if (dicPageArea is not null)
        {
            dicPageArea.GameObject.SetActive(items.Count > 1);
            if (items.Count > 1)
            {
                dicPageArea.Init(items.Count);
                dicPageArea.ChangeIndex(0);
            }
        }
        float height = items.Count > 1 ? PagedHeight : SinglePageHeight;
        if (moveAreaTrans is not null) moveAreaTrans.SizeDelta = new Vector2(moveAreaTrans.SizeDelta.X, height);
        if (content is not null) content.SizeDelta = new Vector2(moveAreaTrans?.SizeDelta.X ?? content.SizeDelta.X, height);
        if (showAreaImage is not null) showAreaImage.Sprite = items.Count > 1 ? showAreaSpriteShort : showAreaSpriteLang;
        if (titleText is not null) titleText.Content = _pageWords.Count > 0 ? _pageWords[0] : words.FirstOrDefault() ?? "";
        FitBox(height);
    }

    /// <summary>The box behind the pages is as tall as the longest page needs (within the strip's height); the page controls and the frame follow it.</summary>
    private void FitBox(float stripHeight)
    {
        float needed = MinBoxHeight;
        foreach (var item in items) needed = MathF.Max(needed, item.ContentHeight);
        float box = MathF.Min(needed, stripHeight);
        if (showAreaImage?.RectTransform is { } boxRect) boxRect.SizeDelta = new Vector2(boxRect.SizeDelta.X, box);
        float bottom = AreaTop + box;
        if (dicPageArea?.RectTransform is { } pages && items.Count > 1)
        {
            pages.AnchoredPosition = new Vector2(pages.AnchoredPosition.X, -(bottom + PageAreaGap));
            bottom += PageAreaGap + PageAreaHeight;
        }
        if (viewTransform is not null) viewTransform.SizeDelta = new Vector2(viewTransform.SizeDelta.X, bottom + BottomPadding);
    }

    public void UpdateTitleText(int index)
    {
        if (titleText is null || index < 0 || index >= _pageWords.Count) return;
        titleText.Content = _pageWords[index];
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        base.Dispose();
    }

    protected override void OnDestroy() => closeButton?.OnClick.RemoveListener(OnCloseClicked);

    private void OnCloseClicked()
    {
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        Close(true, true);
    }
}
