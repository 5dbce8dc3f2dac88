namespace Tallyfern.Content.Output;

/// <summary>
/// Where each generated resource lives under assets/. The game looks resources up by path without extension
/// ("Levels/judge1"), so a folder never holds two files with the same stem.
/// </summary>
internal static class AssetLayout
{
    public const int MinWordLength = 2;
    public const int MaxWordLength = 15;

    public const string DictionaryBundle = "dicts";
    public const string DictionaryAsset = "dicts";

    /// <summary>Wrapped level text is not readable JSON, so it gets the plain-text extension.</summary>
    public const string WrappedExtension = ".txt";

    public static string WordList(string assets, int length) => Path.Combine(assets, "Word", $"L_{length}.txt");

    public static string Bundle(string assets, string name) => Path.Combine(assets, "AssetBundles", name + ".bundle");

    public static string BundleEntryName(string asset) => asset + ".json";

    public static string LevelsDir(string assets) => Path.Combine(assets, "Levels");

    public static string LevelIndex(string assets, string name) => Path.Combine(LevelsDir(assets), name + WrappedExtension);

    public static string LevelFile(string assets, int group) => Path.Combine(LevelsDir(assets), group.ToString(System.Globalization.CultureInfo.InvariantCulture) + WrappedExtension);

    public static string Chapters(string assets) => Path.Combine(LevelsDir(assets), "chapters.json");

    public static string GambleChapters(string assets) => Path.Combine(assets, "Gamble", "level.json");

    public static string GamblePool(string assets, int stage) =>
        Path.Combine(assets, "Gamble", "stage" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json");

    public static string DailyCrosswords(string assets) => Path.Combine(assets, "dailyChallengeLevels.json");

    public static string HomePicture(string assets, string name) => Path.Combine(assets, "Scenes", "NewHome", name + ".jpg");

    public static string GamePicture(string assets, string name) => Path.Combine(assets, "Scenes", "Game", name + ".jpg");
}
