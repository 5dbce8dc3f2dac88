using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Cross;

namespace Tallyfern.Game.Puzzle.Dialogs;

/// <summary>The extra words found in the current level, in the order found; a row opens the word's definition.</summary>
public sealed class ExtraWordDialog : DialogBase<ExtraWordContext>
{
    public const string DialogTemplateName = "ExtraWordDialog";

    /// <summary>Shown in place of the list while the level has no extra words yet.</summary>
    public const string EmptyMessage = "No extra words yet.\nFind words that aren't on the board to fill this list!";

    public const float RowWidth = 380f;
    public const float RowHeight = 100f;
    public const float RowGap = 16f;
    public const int Columns = 2;
    /// <summary>From the frame's top edge to the list, clear of the header ribbon.</summary>
    public const float ListTop = Framework.Dialogs.DialogKit.ContentTop;
    public const float EmptyListHeight = 232f;
    public const float MaxListHeight = 812f;
    private const float BottomPadding = 64f;

    public Button? closeButton;
    public Button? closeBigButton;
    public RectTransform? content;
    public Func<GameObject>? extraWordItem;
    public readonly List<ExtraWordItem> extraWordItems = new();
    public readonly List<string> extraWords = new();
    public Text? emptyText;
    public RectTransform? listRect;

    /// <summary>The list's height for a number of words: room for the empty-state line, else the rows it needs up to the tallest the frame takes (more rows scroll).</summary>
    public static float ListHeightFor(int words)
    {
        if (words <= 0) return EmptyListHeight;
        int rows = (words + Columns - 1) / Columns;
        return MathF.Min(rows * (RowHeight + RowGap) - RowGap, MaxListHeight);
    }

    public static float FrameHeightFor(float listHeight) => ListTop + listHeight + BottomPadding;

    /// <summary>The extra words found in the level in play (the crossword's, or the main level's); null when there is no record.</summary>
    public static IReadOnlyList<string>? WordsOfLevel(bool crossChallenge) => crossChallenge
        ? GameServices.Get<ICrossExtraWords>().CurrentLevelExtraWords()
        : LevelController.Instance?.GetLevelProgress()?.extraWords;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        closeBigButton?.OnClick.AddListener(OnCloseClicked);
        var words = WordsOfLevel(selfContext?.isCrossChallenge == true);
        extraWords.Clear();
        if (words is not null) AddRows(words);
        if (emptyText is not null) emptyText.GameObject.SetActive(extraWords.Count == 0);
        // The frame hugs its rows, so a short list is not a tall empty panel.
        float listHeight = ListHeightFor(extraWords.Count);
        if (listRect is not null) listRect.SizeDelta = new Vector2(listRect.SizeDelta.X, listHeight);
        if (viewTransform is not null) viewTransform.SizeDelta = new Vector2(viewTransform.SizeDelta.X, FrameHeightFor(listHeight));
    }

    private void AddRows(IReadOnlyList<string> words)
    {
        foreach (var word in words)
        {
            if (string.IsNullOrEmpty(word)) continue;
            extraWords.Add(word);
            var go = extraWordItem?.Invoke();
            if (go is null) continue;
            if (content is not null) go.Transform.SetParent(content, worldPositionStays: false);
            var row = go.GetComponent<ExtraWordItem>() ?? go.AddComponent<ExtraWordItem>();
            row.SetData(word);
            extraWordItems.Add(row);
        }
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public override void Dispose()
    {
        RemoveListeners();
        base.Dispose();
    }

    public void OnCloseClicked()
    {
        RemoveListeners();
        Close(true, true);
    }

    private void RemoveListeners()
    {
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        closeBigButton?.OnClick.RemoveListener(OnCloseClicked);
    }
}
