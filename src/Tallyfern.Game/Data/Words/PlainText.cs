using System.Text;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// Makes outside text safe to show inside rich text: angle brackets become look-alike characters, so a
/// definition cannot open a tag, and control characters other than line breaks become spaces.
/// </summary>
public static class PlainText
{
    public static string Sanitize(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (!NeedsWork(text)) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            sb.Append(c switch
            {
                '<' => '\u2039',
                '>' => '\u203A',
                '\n' => '\n',
                _ when char.IsControl(c) => ' ',
                _ => c,
            });
        }
        return sb.ToString();
    }

    private static bool NeedsWork(string text)
    {
        foreach (var c in text)
            if (c is '<' or '>' || (char.IsControl(c) && c != '\n')) return true;
        return false;
    }
}
