using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.WhacAMole;

/// <summary>The Whac-a-mole game: whack the mole with the misspelled word before its time runs out.</summary>
public sealed class WhacAMoleController : WordTapController
{
    public override WordTapGame Game => WordTapGame.Mole;
}
