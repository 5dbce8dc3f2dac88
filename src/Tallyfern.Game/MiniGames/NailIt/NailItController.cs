using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.NailIt;

/// <summary>The Nail it game: hammer in the nail with the correct spelling; the plank slides on between rounds.</summary>
public sealed class NailItController : WordTapController
{
    public override WordTapGame Game => WordTapGame.Nail;
}
