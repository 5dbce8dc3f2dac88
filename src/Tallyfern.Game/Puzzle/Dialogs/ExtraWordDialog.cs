using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Dialogs;

/// <summary>The extra words found in the current level, in the order found; a row opens the word's definition.</summary>
public sealed class ExtraWordDialog : DialogBase<ExtraWordContext>
{
    public const string DialogTemplateName = "ExtraWordDialog";

    static ExtraWordDialog() => GameStatics.Register(() => CrossExtraWords = static () => null);

    /// <summary>The Cross challenge's current level's extra words, once its progress record exists.</summary>
    public static Func<IReadOnlyList<string>?> CrossExtraWords { get; set; } = static () => null;

    public Button? closeButton;
    public Button? closeBigButton;
    public RectTransform? content;
    public Func<GameObject>? extraWordItem;
    public readonly List<ExtraWordItem> extraWordItems = new();
    public readonly List<string> extraWords = new();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        closeBigButton?.OnClick.AddListener(OnCloseClicked);
        IReadOnlyList<string>? words = selfContext?.isCrossChallenge == true
            ? CrossExtraWords()
            : LevelController.Instance?.GetLevelProgress()?.extraWords;
        extraWords.Clear();
        if (words is null) return;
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
