namespace Tallyfern.Content.Tests.Fixtures;

/// <summary>What no word the game shows may be or hold, checked independently of the generators' own lists.</summary>
public static class CleanWords
{
    public static readonly string[] Unprintable = ["fuck", "shit", "cunt", "nigg", "bitch", "whore", "slut", "wank", "porn", "pussy", "twat"];
    public static readonly string[] UnprintableWords = ["rape", "raped", "dick", "cock", "fag", "ass", "tit", "tits", "cum", "sex", "sexy", "gay", "piss", "crap", "damn", "hell", "kill"];

    public static bool IsClean(string lower) =>
        !Unprintable.Any(stem => lower.Contains(stem, StringComparison.Ordinal)) && !UnprintableWords.Contains(lower);
}
