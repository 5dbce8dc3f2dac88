using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>A word card: its word and the dot a line starts or ends at.</summary>
public sealed class WordFrame : Behaviour
{
    public RectTransform? dotTransorm;
    public Text? wordText;

    public string Word { get; private set; } = "";

    /// <summary>Whether this card is joined to its picture already.</summary>
    public bool Matched { get; set; }

    public void SetWord(string word)
    {
        Word = word;
        if (wordText is not null) wordText.Content = word;
    }
}
