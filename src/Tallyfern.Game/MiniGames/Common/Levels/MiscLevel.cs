namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// One level of a word-tap mini-game: its answers in file order, then its decoys in file order. A board shuffles
/// <see cref="GetAllAnswerInfos"/> in place, so the level keeps the order it was last shown in.
/// </summary>
public sealed class MiscLevel
{
    private readonly List<MiscAnswerInfo> _entries = [];

    /// <summary>Every entry, answers and decoys together.</summary>
    public int NumberOfAnswers => _entries.Count;

    public void Add(MiscAnswerInfo info) => _entries.Add(info);

    public void Set(MiscAnswerInfo info) => _entries.Add(info);

    /// <summary>The words of every entry in the current order, decoys included, as a new list.</summary>
    public List<string> GetAllAnswers()
    {
        var words = new List<string>(_entries.Count);
        foreach (var entry in _entries) words.Add(entry.Word);
        return words;
    }

    /// <summary>The level's own list: reordering it reorders the level.</summary>
    public List<MiscAnswerInfo> GetAllAnswerInfos() => _entries;

    public override string ToString() => string.Join(",", _entries);
}
