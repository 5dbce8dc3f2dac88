namespace Tallyfern.Content.Words;

/// <summary>Turns a WordNet gloss into the short plain definition the dictionary dialog shows.</summary>
internal static class DefinitionText
{
    public const int MaxLength = 160;

    public static string Clean(string gloss)
    {
        var text = gloss.Trim();
        // Usage examples follow the definition in quotes: `a domestic cat; "the cat sat"`.
        var example = text.IndexOf('"');
        if (example >= 0)
        {
            text = text[..example];
        }

        // WordNet quotes `like this' and joins a few phrases with underscores ("by_mouth"): show plain text.
        text = text.Replace('`', '\'').Replace('_', ' ');
        text = text.Trim().TrimEnd(';', ':', ',', ' ').Trim();
        if (text.Length > MaxLength)
        {
            var cut = text.LastIndexOf("; ", MaxLength, StringComparison.Ordinal);
            text = cut > 20 ? text[..cut] : text[..text.LastIndexOf(' ', MaxLength)] + "...";
        }

        if (text.Length == 0)
        {
            return "";
        }

        return char.ToUpperInvariant(text[0]) + text[1..] + (text.EndsWith(".", StringComparison.Ordinal) ? "" : ".");
    }
}
