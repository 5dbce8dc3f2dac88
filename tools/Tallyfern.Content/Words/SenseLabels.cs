using System.Text.RegularExpressions;

namespace Tallyfern.Content.Words;

/// <summary>
/// WordNet labels some senses as slurs ("(ethnic slur) offensive term for ...") and gives others that a family game
/// should not show ("a prostitute who ..."). Neither kind is ever shown as a definition: "taco" and "boy" are defined by
/// their plain senses. A word whose every sense is a slur is a slur and stays out of the vocabulary.
/// </summary>
internal static partial class SenseLabels
{
    public static bool IsSlur(string gloss) => Slur().IsMatch(gloss);

    public static bool IsUnfitToShow(string gloss) => IsSlur(gloss) || Unfit().IsMatch(gloss);

    [GeneratedRegex(@"ethnic slur|offensive (term|name|word)s?\b|offensive british slang|\bterm\b[^;]*\bconsidered offensive", RegexOptions.IgnoreCase)]
    private static partial Regex Slur();

    [GeneratedRegex(@"sometimes offensive|\bprostitutes?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Unfit();
}
