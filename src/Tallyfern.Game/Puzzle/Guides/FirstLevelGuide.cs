using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// The relay on every word's road in the main and Cross scenes: each word swiped on the pan goes on to the board
/// as "checkAnswer". While the first-level tutorial asks for one word, any other word reaches the board empty, so
/// it counts as nothing. The relay lives as long as the object, also once its tutorial is done.
/// </summary>
public sealed class FirstLevelGuide : Behaviour
{
    private bool _listening;

    /// <summary>The word the tutorial asks for; null outside the tutorial.</summary>
    public string? guideWord;

    /// <summary>Shows the swipe hint of the guide word again after a wrong swipe; set by the tutorial.</summary>
    public Action<string>? ShowGuideHint;

    protected override void Awake()
    {
        AppGlobals.EventDispatcher.AddEventListener<AppEvent<string, int[]>>(AppEventNames.OPERATION_ENDED, RelayOperationEnded);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        _listening = false;
        AppGlobals.EventDispatcher.RemoveEventListener<AppEvent<string, int[]>>(AppEventNames.OPERATION_ENDED, RelayOperationEnded);
    }

    private void RelayOperationEnded(AppEvent<string, int[]> e)
    {
        string word = e.Value.Item1 ?? "";
        int[] indexes = e.Value.Item2 ?? [];
        var d = AppGlobals.EventDispatcher;
        if (string.IsNullOrEmpty(guideWord) || string.Equals(word, guideWord, StringComparison.OrdinalIgnoreCase))
        {
            d.DispatchEventWith(AppEventNames.CHECK_ANSWER, word, indexes);
            return;
        }
        d.DispatchEventWith(AppEventNames.CHECK_ANSWER, "", indexes);
        ShowGuideHint?.Invoke(guideWord);
    }
}
