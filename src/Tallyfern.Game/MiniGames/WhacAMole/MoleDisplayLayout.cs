using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.WhacAMole;

/// <summary>The moles' words; until the first whack, the fourth mole carries a misspelling (the hint's swap).</summary>
public sealed class MoleDisplayLayout : WordTapDisplayLayout<Mole>
{
    public const int GuidePosition = 3;

    protected override (bool Due, int Position, bool WantAnswer) GuideSwap => (!LocalPrefs.GetBool(PrefKeys.DONE_MOLE_GUIDE), GuidePosition, false);

    protected override void SetItem(Mole item, MiscAnswerInfo entry) => item.SetData(entry);

    public List<Mole> GetMoles() => GetItems();
}
