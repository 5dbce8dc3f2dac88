using BenchmarkDotNet.Attributes;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;

namespace Tallyfern.Bench.Data;

/// <summary>
/// A word look-up in the vocabulary (what the board asks of every swiped word that is no answer) beside a hash
/// set of the same shipped words ignoring case, the fastest plain form with the same answers: 64 listed words in
/// mixed case, or 64 unlisted ones (listed words with a letter added or changed), per operation.
/// </summary>
[MemoryDiagnoser]
public class VocabularyLookupBenchmarks
{
    private const int Words = 64;

    private HeadlessHost _host = null!;
    private VocabularyManager _vocabulary = null!;
    private HashSet<string> _set = null!;
    private string[] _queries = [];

    [Params("listed", "unlisted")]
    public string Case { get; set; } = "listed";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _vocabulary = new GameObject("vocabulary").AddComponent<VocabularyManager>();
        _vocabulary.OnStart();
        var shipped = new List<string>();
        for (int n = VocabularyManager.MinWordLength; n <= VocabularyManager.MaxWordLength; n++)
            foreach (var line in (_host.Runtime.Resources.LoadText($"Word/L_{n}") ?? "").Split('\n'))
            {
                if (line.Trim().Length == 0) break;
                shipped.Add(line.Trim());
            }
        _set = new HashSet<string>(shipped, StringComparer.OrdinalIgnoreCase);
        var random = new Random(53);
        _queries = Enumerable.Range(0, Words).Select(i =>
        {
            var word = shipped[random.Next(shipped.Count)];
            if (Case == "unlisted") word = i % 2 == 0 ? word + "q" : "z" + word[1..];
            // Mixed case, as a careless caller might pass it.
            return string.Concat(word.Select((c, j) => j % 2 == 0 ? char.ToUpperInvariant(c) : c));
        }).ToArray();
        if (_queries.Any(q => _set.Contains(q) != _vocabulary.Exists(q)))
            throw new InvalidOperationException("The vocabulary and the hash set disagree.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Words, Description = "Word look-up: hash set ignoring case")]
    public int HashSet()
    {
        int found = 0;
        foreach (var q in _queries) if (_set.Contains(q)) found++;
        return found;
    }

    [Benchmark(OperationsPerInvoke = Words, Description = "Word look-up: VocabularyManager.Exists")]
    [Budget("≤ 2 × hash set")]
    public int Vocabulary()
    {
        int found = 0;
        foreach (var q in _queries) if (_vocabulary.Exists(q)) found++;
        return found;
    }
}
