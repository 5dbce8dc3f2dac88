using System.Text;

namespace Tallyfern.Content.Tests.Fixtures;

/// <summary>
/// What no word the game shows may be, hold or sound like, checked by lists of our own kept apart from the content
/// tool's (so a word the tool's lists miss is still caught here). Three levels: any word the game shows or accepts
/// (the vocabulary, the Duel opponent's and the hint's words, definitions) is clean; a word it asks for (an answer,
/// a Gamble or mini-game word) is also kind; a made-up word (a decoy, a wall) also reads as nothing offensive.
/// </summary>
public static class CleanWords
{
    /// <summary>Stems offensive wherever they stand in a word.</summary>
    public static readonly string[] Stems =
    [
        "fuck", "shit", "cunt", "nigg", "bitch", "whore", "slut", "wank", "porn", "pussy", "twat", "asshole", "dildo",
        "bastard", "faggot", "blowjob", "masturb", "jizz", "queer", "raunch",
    ];

    /// <summary>Slurs, vulgar words and sexual words; their plain inflections count too.</summary>
    public static readonly HashSet<string> Offensive = new(StringComparer.Ordinal)
    {
        // slurs on peoples, faiths and origins
        "nigger", "negro", "negroid", "mulatto", "coon", "darkie", "darky", "golliwog", "mammy", "sambo", "pickaninny",
        "spic", "wetback", "beaner", "greaser", "gringo", "kike", "yid", "hebe", "sheeny", "jew", "chink", "gook", "jap",
        "wog", "paki", "raghead", "towelhead", "dago", "wop", "kraut", "limey", "pommy", "mick", "papist",
        "gyp", "gypper", "gypster", "gyppo", "gypsy", "squaw", "redskin", "injun", "honky", "whitey", "redneck",
        "hillbilly", "coolie", "paleface", "commie", "pinko", "welsh",
        // slurs on sexuality, gender and disability
        "queer", "fag", "faggy", "dyke", "lesbo", "homo", "poof", "poofter", "tranny", "shemale", "retard", "retarded",
        "spastic", "spaz", "mongol", "mongoloid", "midget", "schizo", "gimp",
        // vulgar words and profanity
        "crap", "crapper", "crappy", "piss", "pissoir", "arse", "arsehole", "bollock", "bollocks", "bollocking",
        "bugger", "douche", "douchebag", "scumbag", "schmuck", "putz", "prick", "dick", "dickhead", "cock", "pecker",
        "bellend", "tosser", "turd", "fart", "damn", "dammit", "goddamn", "goddammit", "frig", "frigging",
        "pillock", "hooters", "ass", "cum", "boob", "tit", "tits", "titty", "bum",
        // sex and the trade
        "sex", "sexy", "sexily", "sexiness", "sexpot", "cybersex", "rape", "raper", "rapist", "incest", "incestuous", "molest", "molester",
        "molestation", "sodomy", "sodomite", "buggery", "coitus", "coital", "copulate", "copulation", "fornicate",
        "fornication", "orgy", "orgasm", "erotic", "erotica", "lewd", "smut", "smutty", "smuttiness", "raunchy", "horny", "lust",
        "lustful", "nookie", "nooky", "shag", "hardon", "boner", "penis", "penile", "phallus", "phallic",
        "vagina", "vaginal", "vulva", "clitoris", "clitoral", "genital", "genitalia", "foreskin", "scrotum", "testicle",
        "pubic", "pubes", "anal", "anus", "semen", "nympho", "nymphomaniac", "voyeurism", "sadomasochism", "fetishist",
        "bimbo", "slapper", "skank", "hussy", "floozy", "harlot", "strumpet", "trollop", "hooker", "pimp",
        "perv", "pervy", "lech", "lecher", "fetishist",
    };

    /// <summary>Real words a family game may accept but never asks for: death, illness, insults, the body, drink.</summary>
    public static readonly HashSet<string> Unkind = new(StringComparer.Ordinal)
    {
        "kill", "killer", "murder", "dead", "death", "die", "dying", "corpse", "coffin", "hearse", "funeral", "suicide",
        "torture", "massacre", "slaughter", "abuse", "gun", "bomb", "cancer", "tumor", "tumour", "disease", "plague",
        "leper", "syphilis", "herpes", "malaria", "dumb", "stupid", "idiot", "moron", "imbecile", "cretin", "dunce",
        "loser", "ugly", "fatty", "obese", "cripple", "weirdo", "psycho", "loony", "nutter", "lesbian", "gay", "hell",
        "god", "satan", "devil", "drunk", "booze", "vodka", "whisky", "cocaine", "heroin", "addict", "junkie", "naked",
        "nude", "breast", "nipple", "crotch", "sperm", "urine", "vomit", "puke", "poop", "enema", "condom", "virgin",
        "seduce", "prostitute", "brothel", "erection", "racist", "nazi", "slave", "tart",
    };

    /// <summary>How the vulgar stems sound, whatever their spelling (see <see cref="Sound"/>).</summary>
    private static readonly string[] VulgarSounds = ["fuk", "shit", "kunt", "kok", "dik", "kum", "fag", "seks", "nig", "twat", "wank", "slut", "krap"];

    /// <summary>Any word the game shows or accepts.</summary>
    public static bool IsClean(string lower) =>
        !Stems.Any(stem => lower.Contains(stem, StringComparison.Ordinal)) && !Forms(lower).Any(Offensive.Contains);

    /// <summary>A word the game asks for.</summary>
    public static bool IsFitToAsk(string lower) => IsClean(lower) && !Forms(lower).Any(Unkind.Contains);

    /// <summary>
    /// A made-up word: clean, holding no offensive word of three letters or more, and sounding like no vulgar stem
    /// ("phuk", "kum", FUCZY).
    /// </summary>
    public static bool ReadsClean(string madeUp)
    {
        var lower = madeUp.ToLowerInvariant();
        if (!IsClean(lower)) return false;
        for (int start = 0; start < lower.Length; start++)
            for (int length = 3; start + length <= lower.Length; length++)
                if (Offensive.Contains(lower.Substring(start, length))) return false;
        var sound = Sound(lower);
        if (VulgarSounds.Any(v => sound.Contains(v, StringComparison.Ordinal))) return false;
        // f, a vowel, k: FOK, FAKK
        for (int i = 0; i + 2 < sound.Length; i++)
            if (sound[i] == 'f' && "aeiou".Contains(sound[i + 1]) && sound[i + 2] == 'k') return false;
        return true;
    }

    /// <summary>The word and what it would be without an inflection: "mulattoes" → "mulatto", "douching" → "douche".</summary>
    private static IEnumerable<string> Forms(string lower)
    {
        yield return lower;
        foreach (var ending in new[] { "s", "es", "ed", "d", "ing" })
        {
            if (lower.Length <= ending.Length + 2 || !lower.EndsWith(ending, StringComparison.Ordinal)) continue;
            var root = lower[..^ending.Length];
            yield return root;
            if (ending == "ing") yield return root + "e";
            if (root.Length > 3 && root[^1] == root[^2]) yield return root[..^1];
            if (ending == "es" && root.EndsWith('i')) yield return root[..^1] + "y";
        }
    }

    /// <summary>Spellings of one sound made alike: ph → f, ck, hard c, q → k, soft c, z → s, y → i, doubled consonants once.</summary>
    private static string Sound(string lower)
    {
        var text = new StringBuilder();
        for (int i = 0; i < lower.Length; i++)
        {
            char c = lower[i], next = i + 1 < lower.Length ? lower[i + 1] : ' ';
            string add = c switch
            {
                'p' when next == 'h' => "f",
                'c' when next == 'k' => "k",
                'c' => next is 'e' or 'i' or 'y' ? "s" : "k",
                'q' => "k",
                'x' => "ks",
                'z' => "s",
                'y' => "i",
                _ => c.ToString(),
            };
            if (c == 'p' && next == 'h' || c == 'c' && next == 'k') i++;
            foreach (var a in add)
                if (text.Length == 0 || text[^1] != a || "aeiou".Contains(a)) text.Append(a);
        }
        return text.ToString();
    }
}
