using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// The letter face of a tile or a board cell: one glyph per letter A–Z, and a hidden-letter glyph. Letters come
/// from downloaded levels too, so anything outside A–Z shows the hidden glyph instead of failing.
/// </summary>
public sealed class Alphabet : Behaviour
{
    public const string HiddenGlyph = "?";

    private static readonly string[] Glyphs = BuildGlyphs();

    public Text? targetText;

    private string? _currentLetter;

    public char currentChar { get; private set; }

    public bool isHidden { get; private set; }

    /// <summary>The glyph on show; empty while hidden.</summary>
    public string ShownGlyph => targetText is { } t && t.GameObject.ActiveSelf ? t.Content : "";

    protected override void Awake() => targetText ??= GetComponent<Text>();

    public void SetLetter(string? letter, bool hidden)
    {
        _currentLetter = letter;
        if (targetText is not { } text) return;
        if (string.IsNullOrEmpty(letter))
        {
            text.GameObject.SetActive(false);
            return;
        }
        currentChar = letter[0];
        int slot = currentChar - 'A';
        bool known = slot is >= 0 and < 26;
        if (!hidden && !known) Log.Error($"Tile letter '{Printable(letter)}' is not a letter A-Z; the hidden letter shows instead.");
        isHidden = hidden || !known;
        text.Content = isHidden ? HiddenGlyph : Glyphs[slot];
        text.GameObject.SetActive(true);
    }

    public string? GetLetter() => _currentLetter;

    private static string Printable(string s) => s.Length > 8 ? s[..8] + "…" : s;

    private static string[] BuildGlyphs()
    {
        var glyphs = new string[26];
        for (int i = 0; i < 26; i++) glyphs[i] = ((char)('A' + i)).ToString();
        return glyphs;
    }
}
