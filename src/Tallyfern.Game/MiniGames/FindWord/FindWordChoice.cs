using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.FindWord;

/// <summary>One word button of a pick-two question: its word, whether it was picked and whether it is right.</summary>
public sealed class FindWordChoice
{
    public string Word = "";
    public Button? Button;
    public bool IsSelected;
    public bool IsCorrect;
}
