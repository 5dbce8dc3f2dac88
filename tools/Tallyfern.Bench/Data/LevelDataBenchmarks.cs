using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Tallyfern.Engine;
using Tallyfern.Game;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Bench.Data;

/// <summary>
/// The level data on the shipped catalogue: reading one level file and making one of its levels (what entering
/// a level costs the first time), indexing the whole catalogue, and the pick of the next level.
/// </summary>
[MemoryDiagnoser]
public class LevelDataBenchmarks
{
    /// <summary>A shipped level with 7 letters and 16 answers, and the level file that holds it.</summary>
    public const int SampleLevelId = 2011;

    /// <summary>An order served by the full index.</summary>
    private const int PickOrder = 150;

    private HeadlessHost _host = null!;
    private LevelController _catalogue = null!;
    private int _sampleGroup;
    private int _pickTarget;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameServices.Install(_host.Runtime);
        _host.DrawFrames = false;
        var root = new GameObject("GameMaster");
        GameObject.DontDestroyOnLoad(root);
        _catalogue = root.AddComponent<LevelController>();
        root.AddComponent<LoadLevelManager>();
        _catalogue.Random = new Random(7);
        _catalogue.LoadIndex(LevelController.FullIndex);
        _sampleGroup = _catalogue.levelGroups[SampleLevelId];
        _pickTarget = 730; // the full index's median difficulty
        // The pick's section and candidate levels are read once, as in a run.
        _catalogue.PickRandomCandidate(_pickTarget, PickOrder);
        var level = LoadSampleLevel() ?? throw new InvalidOperationException($"Level {SampleLevelId} is not in level file {_sampleGroup}.");
        if (level.letters.Length != 7 || level.answerInfos.Count != 16)
            throw new InvalidOperationException($"Level {SampleLevelId} has {level.letters.Length} letters and {level.answerInfos.Count} answers.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The level file read from disk, unwrapped and parsed, and the sample level made and checked from it.</summary>
    [Benchmark(Description = "Level load: read + parse file, make level")]
    [Budget("< 10 ms")]
    public WordLevelInfo? LoadSampleLevel()
    {
        var text = LevelController.GetReContent(_host.Runtime.Resources.LoadText("Levels/" + _sampleGroup));
        using var doc = JsonDocument.Parse(text);
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            if (e.TryGetProperty("id", out var id) && id.TryGetInt32(out var value) && value == SampleLevelId)
            {
                var level = WordLevelInfo.CreateWithJson(e);
                return level is not null && PlayableLevelCheck.Problem(level) is null ? level : null;
            }
        }
        return null;
    }

    /// <summary>The full shipped index read and parsed by a fresh catalogue, and its pick buckets built.</summary>
    [Benchmark(Description = "Catalogue: index the full shipped index")]
    public int IndexCatalogue()
    {
        var owner = new GameObject("Catalogue");
        var fresh = owner.AddComponent<LevelController>();
        fresh.LoadIndex(LevelController.FullIndex);
        int total = fresh.TotalLevels;
        GameObject.DestroyImmediate(owner);
        return total;
    }

    /// <summary>The next level's pick near a target: candidates gathered from the buckets and one drawn.</summary>
    [Benchmark(Description = "Catalogue: next-level pick")]
    public WordLevelInfo? PickNextLevel() => _catalogue.PickRandomCandidate(_pickTarget, PickOrder);
}
