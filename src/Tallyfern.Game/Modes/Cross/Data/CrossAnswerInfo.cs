using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>A crossword answer: its word and letters, its first square (column, row from the top left) and direction.</summary>
public sealed class CrossAnswerInfo : AnswerInfo
{
    public CrossAnswerInfo(string word) : base(word)
    {
    }

    public int posX = -1;
    public int posY = -1;
    public WordDirection direction = WordDirection.None;
}
