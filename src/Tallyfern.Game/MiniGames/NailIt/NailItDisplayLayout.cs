using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.NailIt;

/// <summary>The nails' words; until the first tap, the second nail carries the real word (the hint's swap).</summary>
public sealed class NailItDisplayLayout : WordTapDisplayLayout<Nail>
{
    public const int GuidePosition = 1;

    protected override (bool Due, int Position, bool WantAnswer) GuideSwap => (!LocalPrefs.GetBool(PrefKeys.DONE_NAIL_GUIDE), GuidePosition, true);

    protected override void SetItem(Nail item, MiscAnswerInfo entry) => item.SetData(entry);

    public List<Nail> GetNails() => GetItems();
}
