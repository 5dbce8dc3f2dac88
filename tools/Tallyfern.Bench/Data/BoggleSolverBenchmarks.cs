/*
 * Times solving a board apart from building the trie. Setup creates the host, fills the shared
 * dictionary and deals the boards, so Solve pays for none of that. ReadLists goes back to the
 * host's resources on each call, so the host must live until Cleanup.
 */
using BenchmarkDotNet.Attributes;
using Tallyfern.Engine;
using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Bench.Data;

/// <summary>
/// Boggle's word authority on the shipped lists: finding every word of a 4 × 4 board (16 boards dealt from the
/// game's dice, one per operation in turn), and reading all the lists into the trie as the Boggle page does.
/// </summary>
[MemoryDiagnoser]
public class BoggleSolverBenchmarks
{
    private static readonly string[] Dice =
        ["LRYTTE", "VTHRWE", "EGHWNE", "SEOTIS", "ANAEEG", "IDSYTT", "OATTOW", "MTOICU",
         "AFPKFS", "XLDERI", "HCPOAS", "ENSIEU", "YLDEVR", "ZNRNHL", "NMIQHU", "OBBAOJ"];

    private HeadlessHost _host = null!;
    private BoggleDictionary _dictionary = null!;
    private Board[] _boards = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _dictionary = BoggleDictionary.Instance;
        _dictionary.ReadDicLetters();
        // The fixed seed deals the same boards on each run, keeping runs comparable.
        var random = new Random(38);
        _boards = Enumerable.Range(0, 16).Select(_ => Board.Deal(random)).ToArray();
        if (_boards.Sum(b => _dictionary.GetAllValidWords(b)!.Count) == 0)
            throw new InvalidOperationException("No board has a word: the lists did not load.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The mask wraps the counter over the 16 boards: 15 gives 15, 16 gives 0. It needs exactly 16
    /// boards, and stays in range even if the counter overflows to negative.
    /// </summary>
    [Benchmark(Description = "Boggle: solve a 4 × 4 board")]
    [Budget("< 1 ms")]
    public int Solve() => _dictionary.GetAllValidWords(_boards[_next++ & 15])!.Count;

    [Benchmark(Description = "Boggle: read the word lists into the trie")]
    public int ReadLists()
    {
        var resources = _host.Runtime.Resources;
        return BoggleWordLists.Read(resources, BoggleWordLists.ExistingPaths(resources)).NodeCount;
    }

    private sealed class Board(char[] letters) : IBoggleLetters
    {
        public int RowCount => 4;
        public int ColCount => 4;
        /// <summary>
        /// Letters lie row by row: row 2, column 3 is index 11.
        /// </summary>
        public char GetLetter(int row, int col) => letters[row * 4 + col];

        public static Board Deal(Random random)
        {
            // Sorting by random keys shuffles the dice over the cells; each then shows one of its
            // six faces.
            var dice = Dice.OrderBy(_ => random.Next()).ToArray();
            return new Board(dice.Select(d => d[random.Next(6)]).ToArray());
        }
    }
}
