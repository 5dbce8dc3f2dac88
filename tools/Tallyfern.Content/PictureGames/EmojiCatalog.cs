/*
 * Pairs everyday words with emoji annotations in one static table, filled once when the type is
 * initialised. Theme stamps a theme name on a group of word and annotation pairs, and Entries
 * joins the groups into a single array. An annotation serves two ends: EmojiArt looks up the
 * drawing by its exact text, and ImageName derives the picture's name from it. ImageName
 * lower-cases the text and joins the pieces between spaces, hyphens, colons and apostrophes, so
 * "t-shirt" becomes "t_shirt". Annotations that differ only in case or in those separators would
 * therefore share one name.
 */
namespace Tallyfern.Content.PictureGames;

/// <summary>
/// The reviewed table of emoji the picture games show: each word with the theme its pictures belong to and the
/// emoji (by their annotation in the emoji set's catalogue) that picture it. Every word is one unambiguous,
/// everyday vocabulary word of 3 to 8 letters; a word with two annotations has two pictures (a dog and a dog's face).
/// Themes group things that share a scene in Find word (and that one level of Pic2Word does not mix).
/// </summary>
internal static class EmojiCatalog
{
    /// <summary>
    /// One word with its theme and one annotation for each of its pictures: DOG in "farm" holds
    /// "dog" and "dog face", which ImageName turns into "dog" and "dog_face". Words are in upper
    /// case, while annotations keep the catalogue's own spelling. Record equality compares the
    /// array by reference, so two entries with the same contents but separate arrays are not equal;
    /// compare or key by Word instead. The array's elements can still be changed, and since the
    /// entries in the table are shared, code that reads them must leave them as they are.
    /// </summary>
    public sealed record Entry(string Word, string Theme, string[] Annotations);

    /// <summary>
    /// Each spread copies one theme's entries in the order written, so the array runs from "farm"
    /// to "play" and adding or moving a row shifts the index of those after it. An annotation must
    /// match the emoji catalogue letter for letter, because EmojiArt compares ordinally and throws
    /// when it finds nothing. That is why some differ from their word: SHEEP uses "ewe", CAR
    /// "automobile" and DICE "game die". The annotations of SHIP and BOAT also appear in
    /// EmojiArt.StandsInWater, so change them in both places or their square of water comes back.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        .. Theme("farm",
            ("DOG", ["dog", "dog face"]), ("CAT", ["cat", "cat face"]), ("HORSE", ["horse", "horse face"]),
            ("COW", ["cow", "cow face"]), ("PIG", ["pig", "pig face"]), ("MOUSE", ["mouse", "mouse face"]),
            ("RABBIT", ["rabbit", "rabbit face"]), ("CHICKEN", ["chicken"]), ("DUCK", ["duck"]), ("SHEEP", ["ewe"]),
            ("TRACTOR", ["tractor"]), ("FROG", ["frog"]), ("GOAT", ["goat"]), ("TURKEY", ["turkey"]), ("LLAMA", ["llama"])),
        .. Theme("wild",
            ("BEAR", ["bear"]), ("LION", ["lion"]), ("TIGER", ["tiger", "tiger face"]), ("MONKEY", ["monkey", "monkey face"]),
            ("ELEPHANT", ["elephant"]), ("GIRAFFE", ["giraffe"]), ("ZEBRA", ["zebra"]), ("CAMEL", ["camel"]),
            ("FOX", ["fox"]), ("KOALA", ["koala"]), ("PANDA", ["panda"]), ("SNAKE", ["snake"]),
            ("OWL", ["owl"]), ("WOLF", ["wolf"]), ("DEER", ["deer"]), ("KANGAROO", ["kangaroo"]), ("EAGLE", ["eagle"]),
            ("PARROT", ["parrot"]), ("PEACOCK", ["peacock"]), ("SKUNK", ["skunk"]), ("RACCOON", ["raccoon"]),
            ("HEDGEHOG", ["hedgehog"]), ("SLOTH", ["sloth"]), ("LIZARD", ["lizard"])),
        .. Theme("sea",
            ("WHALE", ["whale", "spouting whale"]), ("OCTOPUS", ["octopus"]), ("CRAB", ["crab"]), ("FISH", ["fish"]),
            ("DOLPHIN", ["dolphin"]), ("SHARK", ["shark"]), ("TURTLE", ["turtle"]), ("SHIP", ["passenger ship"]),
            ("BOAT", ["sailboat"]), ("ANCHOR", ["anchor"]), ("PENGUIN", ["penguin"]), ("LOBSTER", ["lobster"]),
            ("SHRIMP", ["shrimp"]), ("SEAL", ["seal"]), ("OTTER", ["otter"])),
        .. Theme("garden",
            ("APPLE", ["red apple"]), ("BANANA", ["banana"]), ("GRAPES", ["grapes"]), ("LEMON", ["lemon"]),
            ("CHERRY", ["cherries"]), ("PEAR", ["pear"]), ("PEACH", ["peach"]), ("MELON", ["watermelon"]),
            ("TOMATO", ["tomato"]), ("CARROT", ["carrot"]), ("CORN", ["ear of corn"]), ("POTATO", ["potato"]),
            ("ONION", ["onion"]), ("GARLIC", ["garlic"]), ("AVOCADO", ["avocado"]), ("COCONUT", ["coconut"]),
            ("MANGO", ["mango"]), ("BROCCOLI", ["broccoli"]), ("CUCUMBER", ["cucumber"]), ("PEPPER", ["hot pepper"]),
            ("MUSHROOM", ["mushroom"]), ("KIWI", ["kiwi fruit"]), ("CHESTNUT", ["chestnut"])),
        .. Theme("party",
            ("BREAD", ["bread"]), ("CHEESE", ["cheese wedge"]), ("EGG", ["egg"]), ("PIZZA", ["pizza"]),
            ("BURGER", ["hamburger"]), ("TACO", ["taco"]), ("COOKIE", ["cookie"]), ("CAKE", ["birthday cake"]),
            ("CANDY", ["candy"]), ("POPCORN", ["popcorn"]), ("BALLOON", ["balloon"]), ("GIFT", ["wrapped gift"]),
            ("LOLLIPOP", ["lollipop"]), ("WAFFLE", ["waffle"]), ("SANDWICH", ["sandwich"]), ("FRIES", ["french fries"]),
            ("DOUGHNUT", ["doughnut"]), ("PIE", ["pie"]), ("PRETZEL", ["pretzel"]), ("MILK", ["glass of milk"]), ("HONEY", ["honey pot"])),
        .. Theme("town",
            ("CAR", ["automobile"]), ("BUS", ["bus"]), ("TRAIN", ["locomotive"]), ("PLANE", ["airplane"]),
            ("BICYCLE", ["bicycle"]), ("ROCKET", ["rocket"]), ("TAXI", ["taxi"]), ("HOUSE", ["house"]),
            ("CASTLE", ["castle"]), ("TENT", ["tent"]), ("SCOOTER", ["motor scooter"]), ("SCHOOL", ["school"]),
            ("HOSPITAL", ["hospital"]), ("STADIUM", ["stadium"]), ("FOUNTAIN", ["fountain"])),
        .. Theme("sky",
            ("SUN", ["sun", "sun with face"]), ("MOON", ["crescent moon", "full moon"]), ("STAR", ["star"]),
            ("CLOUD", ["cloud"]), ("RAINBOW", ["rainbow"]), ("FIRE", ["fire"]), ("TREE", ["deciduous tree", "evergreen tree"]),
            ("CACTUS", ["cactus"]), ("ROSE", ["rose"]), ("TULIP", ["tulip"]), ("LEAF", ["maple leaf"]),
            ("VOLCANO", ["volcano"]), ("SNOWMAN", ["snowman"]), ("BEE", ["honeybee"]), ("SPIDER", ["spider"]),
            ("COMET", ["comet"]), ("FEATHER", ["feather"]), ("NEST", ["nest with eggs"]), ("ANT", ["ant"]), ("BEETLE", ["beetle"]),
            ("WORM", ["worm"])),
        .. Theme("home",
            ("BED", ["bed"]), ("DOOR", ["door"]), ("WINDOW", ["window"]), ("CLOCK", ["alarm clock"]),
            ("TEAPOT", ["teapot"]), ("CAMERA", ["camera"]), ("PHONE", ["telephone"]), ("LAPTOP", ["laptop"]),
            ("BROOM", ["broom"]), ("BUCKET", ["bucket"]), ("LADDER", ["ladder"]), ("SPOON", ["spoon"]),
            ("KEY", ["key"]), ("LOCK", ["locked"]), ("CANDLE", ["candle"]), ("HAMMER", ["hammer"]), ("WRENCH", ["wrench"]),
            ("SAW", ["carpentry saw"]), ("MAGNET", ["magnet"]), ("BATTERY", ["battery"]), ("BULB", ["light bulb"]),
            ("ENVELOPE", ["envelope"]), ("BASKET", ["basket"]), ("SOAP", ["soap"]), ("SPONGE", ["sponge"]),
            ("BATHTUB", ["bathtub"]), ("CHAIR", ["chair"]), ("MIRROR", ["mirror"]), ("RADIO", ["radio"])),
        .. Theme("play",
            ("BOOK", ["open book"]), ("PENCIL", ["pencil"]), ("SCISSORS", ["scissors"]), ("BELL", ["bell"]),
            ("GUITAR", ["guitar"]), ("VIOLIN", ["violin"]), ("TRUMPET", ["trumpet"]), ("DRUM", ["drum"]),
            ("BALL", ["soccer ball"]), ("KITE", ["kite"]), ("ROBOT", ["robot"]), ("DICE", ["game die"]),
            ("TROPHY", ["trophy"]), ("HAT", ["top hat"]), ("CROWN", ["crown"]), ("UMBRELLA", ["umbrella"]),
            ("SHOE", ["running shoe"]), ("SOCKS", ["socks"]), ("SHIRT", ["t-shirt"]), ("DRESS", ["dress"]),
            ("RING", ["ring"]), ("GLASSES", ["glasses"]), ("TEDDY", ["teddy bear"]), ("PUZZLE", ["puzzle piece"]),
            ("BANJO", ["banjo"]), ("RULER", ["straight ruler"]), ("BACKPACK", ["backpack"]), ("PURSE", ["purse"]),
            ("SCARF", ["scarf"]), ("COAT", ["coat"]), ("JEANS", ["jeans"]), ("GLOVES", ["gloves"]), ("MEDAL", ["sports medal"]),
            ("COMPASS", ["compass"]), ("WATCH", ["watch"]), ("NECKTIE", ["necktie"]), ("SHORTS", ["shorts"])),
    ];

    /// <summary>The picture name of an annotation: lower case, words joined by '_' ("dog face" → "dog_face").</summary>
    public static string ImageName(string annotation) =>
        string.Join('_', annotation.ToLowerInvariant().Split([' ', '-', ':', '\''], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Saves repeating the theme on each row: Theme("farm", ("DUCK", ["duck"])) yields one Entry
    /// with Word "DUCK", Theme "farm" and the single annotation "duck". The params tuples give each
    /// bracketed list its string[] type, which is why the table needs no casts or constructors.
    /// Select is lazy, so the entries come into being when the spread in Entries reads them, and
    /// called with no rows the method yields an empty sequence. Nothing is checked here, so a
    /// mistyped annotation shows up only when its picture is looked up.
    /// </summary>
    private static IEnumerable<Entry> Theme(string theme, params (string Word, string[] Annotations)[] entries) =>
        entries.Select(e => new Entry(e.Word, theme, e.Annotations));
}
