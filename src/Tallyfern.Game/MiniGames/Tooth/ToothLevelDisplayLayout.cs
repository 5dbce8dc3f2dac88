using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>The teeth's words, shuffled each round; Tooth has no first-tap hint, so nothing is swapped.</summary>
public sealed class ToothLevelDisplayLayout : WordTapDisplayLayout<Tooth>
{
    protected override void SetItem(Tooth item, MiscAnswerInfo entry) => item.SetData(entry);
}
