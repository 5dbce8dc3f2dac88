namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>A word that can be played on the current board, upper case (a Q face written "QU"), with its score.</summary>
public sealed class BoggleWord
{
    public readonly string word;
    public readonly int score;

    public BoggleWord(string word, int score)
    {
        this.word = word;
        this.score = score;
    }

    public override string ToString() => $"{word} ({score})";
}
