using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// Hands a round's words to a board's items in scene order: the level's own list is shuffled in place (so the level
/// keeps the order it was last shown in) and item i takes entry i. While a game's first-tap hint is still to come,
/// one position is made to hold the kind of word the hint points at.
/// </summary>
public abstract class WordTapDisplayLayout<TItem> where TItem : MonoPoolObject
{
    public RectTransform? container;
    public MiscLevel? level;
    public List<TItem>? items;

    public void Initialize(IEnumerable<TItem> sceneItems)
    {
        items = [.. sceneItems];
        foreach (var item in items) item.OnInit();
    }

    public void SetLevelInfo(MiscLevel info) => level = info;

    public void SetParent(RectTransform parent) => container = parent;

    /// <summary>Whether the hint swap applies now, and where and for which kind of entry (answer or decoy).</summary>
    protected virtual (bool Due, int Position, bool WantAnswer) GuideSwap => (false, 0, false);

    protected abstract void SetItem(TItem item, MiscAnswerInfo entry);

    public void BuildAnswers()
    {
        if (level is null || items is null) return;
        var entries = level.GetAllAnswerInfos();
        entries.Shuffle();
        int n = Math.Min(level.NumberOfAnswers, items.Count);
        var (due, position, wantAnswer) = GuideSwap;
        if (due && position < n && entries[position].IsAnswer != wantAnswer)
        {
            // The highest position that holds the wanted kind takes the hint's place.
            for (int i = n - 1; i >= 0; i--)
            {
                if (entries[i].IsAnswer != wantAnswer) continue;
                (entries[i], entries[position]) = (entries[position], entries[i]);
                break;
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (container is not null) items[i].SetParent(container);
            SetItem(items[i], entries[i]);
        }
    }

    public List<TItem> GetItems() => items ?? [];

    public void Layout()
    {
    }

    public void Recycle()
    {
    }

    public void Dispose()
    {
        if (items is null) return;
        foreach (var item in items) item.OnDispose();
        items = null;
        level = null;
        container = null;
    }
}
