using System.Globalization;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Data.Catalogue;

/// <summary>
/// A headless game with a level catalogue of the test's own (or the shipped one), a recording platform and a
/// seeded pick, so the catalogue's choices can be replayed.
/// </summary>
public sealed class CatalogueFixture : IDisposable
{
    private readonly FixtureHost _host;

    public CatalogueFixture(bool shippedAssets = false)
    {
        _host = new FixtureHost(shippedAssets);
        InstallPlatform();
    }

    public FixtureHost Host => _host;

    public FakePlatformSide Platform { get; private set; } = null!;

    public MemoryLogSink Log => _host.LogLines;

    public string DataFolder => _host.Host.DataFolder;

    /// <summary>The real-time events of the section loader, as "value/info".</summary>
    public List<string> SectionEvents => Platform.Calls
        .Where(c => c.Method == "sendRealTimeEvents" && (string?)c.Args[0] == LoadLevelManager.Category)
        .Select(c => $"{c.Args[1]}/{c.Args[2]}").ToList();

    public List<string> PrintedLines => Platform.Calls.Where(c => c.Method == "logMsg").Select(c => (string)c.Args[0]!).ToList();

    /// <summary>Writes an index file ("Levels/name"), wrapped as the game ships it.</summary>
    public void WriteIndex(string name, IEnumerable<(int Id, int Group, int Difficulty)> entries) =>
        _host.Write($"Levels/{name}.txt", Wrap("[" + string.Join(",", entries.Select(e =>
            string.Format(CultureInfo.InvariantCulture, "{{\"id\":{0},\"group\":{1},\"difficulty\":{2}}}", e.Id, e.Group, e.Difficulty))) + "]"));

    /// <summary>Writes a level file ("Levels/group") of level objects.</summary>
    public void WriteLevels(int group, IEnumerable<string> levels) =>
        _host.Write($"Levels/{group.ToString(CultureInfo.InvariantCulture)}.txt", Wrap("[" + string.Join(",", levels) + "]"));

    public void WriteChapters(params int[] totals) =>
        _host.Write("Levels/chapters.json", "[" + string.Join(",", totals.Select((t, i) =>
            string.Format(CultureInfo.InvariantCulture, "{{\"id\":{0},\"name\":\"C{0}\",\"unlockStar\":0,\"totalStar\":{1}}}", i + 1, t))) + "]");

    /// <summary>
    /// A small catalogue: each index lists the given ids, and every id is a level of difficulty 100 + id in
    /// the level file of its band (difficulty ÷ 50).
    /// </summary>
    public void WriteCatalogue(int[] judge1, int[] judge2, int[] small, int[] full)
    {
        WriteIndex(LevelController.FirstIndex, judge1.Select(Entry));
        WriteIndex(LevelController.SecondIndex, judge2.Select(Entry));
        WriteIndex(LevelController.SmallIndex, small.Select(Entry));
        WriteIndex(LevelController.FullIndex, full.Select(Entry));
        foreach (var band in judge1.Concat(judge2).Concat(small).Concat(full).Distinct().GroupBy(id => DifficultyOf(id) / 50))
            WriteLevels(band.Key, band.Select(id => Level(id, DifficultyOf(id))));
        WriteChapters(0, 30, 80, 150);
    }

    public static int DifficultyOf(int id) => 100 + id;

    public static (int, int, int) Entry(int id) => (id, DifficultyOf(id) / 50, DifficultyOf(id));

    public static string Level(int id, float difficulty, string letters = "TEA", string answers = "\"TEA\":100,\"ATE\":120", string extra = "") =>
        string.Format(CultureInfo.InvariantCulture, "{{\"id\":{0},\"letters\":\"{1}\",\"answers\":{{{2}}},\"difficulty\":{3}{4}}}", id, letters, answers, difficulty, extra);

    /// <summary>A controller as the application root makes it, with a seeded pick and skill model.</summary>
    public LevelController Start(int seed = 7, float? ability = null, bool start = true)
    {
        var root = new GameObject("GameMaster");
        GameObject.DontDestroyOnLoad(root);
        var catalogue = root.AddComponent<LevelController>();
        root.AddComponent<LoadLevelManager>();
        catalogue.Random = new Random(seed);
        catalogue.UserData = new UserData(ability ?? UserData.DefaultAbility, new Random(seed + 1));
        if (!start) return catalogue;
        catalogue.OnInit();
        catalogue.OnStart();
        return catalogue;
    }

    /// <summary>Quits and starts the program again on the same data folder, with fresh game state.</summary>
    public void Restart()
    {
        _host.Host.Restart();
        InstallPlatform();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The shipped wrapping: UTF-8 JSON behind a one- or two-byte prefix, read as UTF-16 text.</summary>
    public static string Wrap(string json)
    {
        var payload = Encoding.UTF8.GetBytes(json);
        byte[] prefix = payload.Length % 2 == 1 ? [0x01] : [0x54, 0x46];
        return Encoding.Unicode.GetString(prefix.Concat(payload).ToArray());
    }

    private void InstallPlatform()
    {
        Platform = new FakePlatformSide();
        var bridge = new PlatformBridge(Platform);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
    }
}
