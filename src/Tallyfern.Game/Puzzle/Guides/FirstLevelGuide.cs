using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// The relay on every word's road in the main and Cross scenes: each word swiped on the pan goes on to the board
/// as "checkAnswer". While the first-level tutorial asks for one word, any other word reaches the board empty, so
/// it counts as nothing. The relay lives as long as the object, also once its tutorial is done.
/// </summary>
public sealed class FirstLevelGuide : Behaviour
{
    private EventSubscription? _operationEnded;

    /// <summary>The word the tutorial asks for; null outside the tutorial.</summary>
    public string? guideWord;

    /// <summary>After another word than the asked one (the asked word, the swiped one): the tutorial shows its hint again and says why.</summary>
    public Action<string, string>? ShowGuideHint;

    protected override void Awake()
    {
        _operationEnded = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.OPERATION_ENDED, RelayOperationEnded);
    }

    protected override void OnDestroy() => _operationEnded?.Dispose();

    private void RelayOperationEnded(SwipedWord swiped)
    {
        string word = swiped.Word ?? "";
        int[] indexes = swiped.Indexes ?? [];
        var d = AppGlobals.EventDispatcher;
        if (string.IsNullOrEmpty(guideWord) || string.Equals(word, guideWord, StringComparison.OrdinalIgnoreCase))
        {
            d.DispatchEventWith(AppEventNames.CHECK_ANSWER, new SwipedWord(word, indexes));
            return;
        }
        d.DispatchEventWith(AppEventNames.CHECK_ANSWER, new SwipedWord("", indexes));
        ShowGuideHint?.Invoke(guideWord, word);
    }
}
