namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>One candidate word of a word-tap round: a real word to find, or a decoy.</summary>
public sealed class MiscAnswerInfo(string word, bool isAnswer)
{
    public string Word { get; } = word;

    /// <summary>True for a word of the level's answers, false for one of its wrong words.</summary>
    public bool IsAnswer { get; } = isAnswer;

    public int NumberOfWords => Word.Length;

    public override string ToString() => (IsAnswer ? "" : "~") + Word;
}
