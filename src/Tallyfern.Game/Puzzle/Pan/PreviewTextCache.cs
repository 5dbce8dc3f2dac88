namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// The texts the word preview has shown on this pan. Dragging back and forth shows the same few prefixes again and
/// again, and building each anew would make a string on every tile picked; so a text is made once and found again
/// from its letters. Bounded, and emptied when the pan gets a level.
/// </summary>
public sealed class PreviewTextCache
{
    public const int Capacity = 512;

    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _byLetters;

    public PreviewTextCache() => _byLetters = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    public int Count => _texts.Count;

    /// <summary>The one string of these letters.</summary>
    public string Get(ReadOnlySpan<char> letters)
    {
        if (letters.IsEmpty) return "";
        if (_byLetters.TryGetValue(letters, out var known)) return known;
        if (_texts.Count >= Capacity) _texts.Clear();
        var made = new string(letters);
        _texts.Add(made);
        return made;
    }

    public void Clear() => _texts.Clear();
}
