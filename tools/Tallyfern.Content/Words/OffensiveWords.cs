using System.Text.Json;
using System.Text.RegularExpressions;
using Tallyfern.Content.Sources;

namespace Tallyfern.Content.Words;

/// <summary>
/// Offensive and slur words, from two open lists plus a few of our own. A word is kept out when it is listed,
/// when it is a listed word with a common ending, or when it contains one of the strong stems.
/// Innocent words that happen to be listed ("pawn", "balls") are lost too: a missing extra word costs less
/// than an offensive answer.
/// </summary>
internal sealed partial class OffensiveWords
{
    // Only endings that make inflections; "-er" or "-in" would also catch "butter" and "muffin".
    private static readonly string[] Endings = ["s", "es", "ed", "d", "ing", "y", "ies", "ied", "ier", "iest"];

    /// <summary>Stems offensive wherever they occur inside a word.</summary>
    private static readonly string[] StrongStems =
    [
        "fuck", "shit", "cunt", "nigg", "bitch", "whore", "slut", "wank", "twat", "dildo", "porn", "pussy", "jizz",
        "asshole", "bastard", "orgasm", "masturbat", "ejaculat", "blowjob", "faggot", "rapist", "pedophil", "paedophil",
    ];

    /// <summary>Our own additions: slurs and vulgar words missing from the lists, kept out everywhere.</summary>
    private static readonly string[] OwnList =
    [
        "rape", "raped", "rapes", "raping", "incest", "molest", "molested", "molester", "molests", "negro", "negroes", "gypsy", "gypsies",
        "gyp", "gyps", "gypped", "spic", "spics", "kike", "kikes", "wop", "wops", "dago", "dagos", "gook", "gooks", "honky", "honkies",
        "redskin", "redskins", "coolie", "coolies", "darky", "darkies", "squaw", "squaws", "tranny", "dyke", "dykes", "retard", "retards",
        "spaz", "midget", "midgets", "sodomy", "sodomite", "sodomise", "sodomize", "sodomising", "sodomizing", "buggery", "whoring", "fatso", "nudes", "turd", "turds", "fart", "farts", "farted",
        "farting", "pimp", "pimps", "hooker", "hookers", "harlot", "harlots", "strumpet", "trollop", "floozy", "hussy", "smutty",
    ];

    /// <summary>
    /// Words that are fine to accept as extra words and to define, but that a calm family game should never ask for
    /// as an answer: violence, drugs, religion, insults, the body.
    /// </summary>
    private static readonly string[] AvoidAsAnswer =
    [
        "kill", "kills", "killed", "killer", "killers", "murder", "murders", "corpse", "corpses", "gun", "guns", "bomb", "bombs",
        "drug", "drugs", "opium", "stoned", "hang", "hanged", "noose", "nooses", "lynch", "lynched", "suicide", "genocide", "slave",
        "slaves", "slavery", "heroin", "cocaine", "junkie", "junkies", "god", "gods", "jesus", "satan", "devil", "devils", "damn",
        "damned", "hell", "hells", "idiot", "idiots", "moron", "morons", "imbecile", "cretin", "dork", "dorks", "loser", "losers",
        "sucker", "suckers", "jerk", "jerks", "fatty", "queer", "queers", "cripple", "crippled", "cripples", "retarded", "spastic",
        "nazi", "nazis", "drunk", "drunks", "drunken", "booze", "boozer", "boozy", "naked", "nude", "nipple", "nipples", "breast",
        "breasts", "bosom", "bosoms", "testes", "enema", "enemas", "scrotum", "pee", "pees", "puke", "pukes", "vomit", "vomits", "poop",
        "poops", "bra", "bras", "thong", "thongs", "panty", "panties", "tart", "tarts", "wench", "bimbo", "bimbos", "screw", "screwed",
        "screws", "hump", "humps", "humped", "grope", "groped", "fondle", "fondled", "lewd", "kinky", "lusty", "lusts", "lusted",
        "sexist", "sexes", "sexed", "gay", "gays", "bigot", "bigots", "bigotry", "bust", "busty", "butts", "stripper", "hooch",
        "wino", "winos", "vodka", "whisky", "whiskey",
        "cigar", "cigars", "tobacco", "opiate", "dope", "dopes", "dopey", "stab", "stabs", "stabbed", "shoot", "shoots", "rifle",
        "rifles", "pistol", "pistols", "bullet", "bullets", "dead", "death", "deaths", "die", "dies", "died", "dying", "coffin",
        "coffins", "terror", "gore", "gory", "bleed", "bleeds", "blood", "bloods", "slay", "slain",
        "slays", "sinner", "sinners", "evil", "demon", "demons", "ugly", "stupid", "obese",
    ];

    private readonly HashSet<string> listed = new(StringComparer.Ordinal);
    private readonly HashSet<string> avoided = new(StringComparer.Ordinal);

    public OffensiveWords(SourceFiles sources)
    {
        foreach (var word in ReadBadWordsArray(sources.BadWordsArrayFile))
        {
            AddListed(word);
        }

        foreach (var word in JsonSerializer.Deserialize<string[]>(File.ReadAllText(sources.NaughtyWordsFile)) ?? [])
        {
            AddListed(word);
        }

        foreach (var word in OwnList)
        {
            listed.Add(word);
        }

        foreach (var word in AvoidAsAnswer)
        {
            avoided.Add(word);
        }
    }

    public int ListedCount => listed.Count;

    public bool IsOffensive(string word)
    {
        if (listed.Contains(word))
        {
            return true;
        }

        foreach (var stem in StrongStems)
        {
            if (word.Contains(stem, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return IsFormOf(word, listed);
    }

    /// <summary>True when the word is a listed word with an inflection: "asses", "orgies" (from "orgy"), "shagged".</summary>
    private static bool IsFormOf(string word, HashSet<string> words)
    {
        foreach (var ending in Endings)
        {
            if (word.Length > ending.Length + 2 && word.EndsWith(ending, StringComparison.Ordinal))
            {
                var root = word[..^ending.Length];
                if (words.Contains(root)
                    || (root.Length > 3 && root[^1] == root[^2] && words.Contains(root[..^1]))
                    || (ending[0] == 'i' && words.Contains(root + "y")))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>True when a listed word of three letters or more stands anywhere inside the word: a made-up word must not hide one.</summary>
    public bool ContainsListed(string word)
    {
        for (int start = 0; start < word.Length; start++)
            for (int length = 3; start + length <= word.Length; length++)
                if (listed.Contains(word.Substring(start, length))) return true;
        return IsOffensive(word);
    }

    /// <summary>Offensive, or a word the game accepts but never asks for.</summary>
    public bool IsUnfitAnswer(string word) => avoided.Contains(word) || IsFormOf(word, avoided) || IsOffensive(word);

    /// <summary>True when any word of the text is offensive; used on definitions before they are shown.</summary>
    public bool ContainsOffensive(string text)
    {
        foreach (Match match in WordPattern().Matches(text.ToLowerInvariant()))
        {
            if (IsOffensive(match.Value))
            {
                return true;
            }
        }

        return false;
    }

    private void AddListed(string entry)
    {
        // Phrases are made of innocent words ("ball", "black"); only single words are listed.
        var word = entry.Trim().ToLowerInvariant();
        if (word.Length > 0 && word.All(c => c is >= 'a' and <= 'z'))
        {
            listed.Add(word);
        }
    }

    /// <summary>The list ships as a CommonJS module: `module.exports = ["...", ...];`.</summary>
    private static IEnumerable<string> ReadBadWordsArray(string file)
    {
        var text = File.ReadAllText(file);
        var start = text.IndexOf('[');
        var end = text.LastIndexOf(']');
        if (start < 0 || end <= start)
        {
            throw new InvalidDataException($"Unexpected layout of {file}: no JSON array.");
        }

        return JsonSerializer.Deserialize<string[]>(text[start..(end + 1)]) ?? [];
    }

    [GeneratedRegex("[a-z]+")]
    private static partial Regex WordPattern();
}
