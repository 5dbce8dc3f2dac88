namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>
/// One side's played words as the scoreboard shows them: the words one a line in the order played, their scores
/// likewise, and the same text with a single line coloured to point a word out.
/// </summary>
public sealed class BoggleWordList
{
    public const string HighlightFormat = "<color={0}>{1}</color>";
    public const string HighlightColor = "#FFFF00";

    private readonly List<Words.BoggleWord> _words = new();

    public IReadOnlyList<Words.BoggleWord> Words => _words;

    public int Score { get; private set; }

    /// <summary>The words text, as it stands without a highlight.</summary>
    public string WordsText { get; private set; } = "";

    public string ScoresText { get; private set; } = "";

    public void Clear()
    {
        _words.Clear();
        Score = 0;
        WordsText = "";
        ScoresText = "";
    }

    public void Add(Words.BoggleWord word)
    {
        _words.Add(word);
        Score += word.score;
        WordsText = string.Join("\n", _words.Select(w => w.word));
        ScoresText = string.Join("\n", _words.Select(w => w.score));
    }

    /// <summary>The line that holds exactly the word, or −1.</summary>
    public int IndexOf(string word)
    {
        for (int i = 0; i < _words.Count; i++)
            if (_words[i].word == word) return i;
        return -1;
    }

    /// <summary>
    /// The words text with line <paramref name="line"/> coloured. Only that line: a word inside another listed word
    /// (ART in CART) is not coloured there too.
    /// </summary>
    public string Highlighted(int line)
    {
        if (line < 0 || line >= _words.Count) return WordsText;
        var lines = new string[_words.Count];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = i == line ? string.Format(System.Globalization.CultureInfo.InvariantCulture, HighlightFormat, HighlightColor, _words[i].word) : _words[i].word;
        return string.Join("\n", lines);
    }
}
