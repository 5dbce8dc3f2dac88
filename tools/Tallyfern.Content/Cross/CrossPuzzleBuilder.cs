using Tallyfern.Content.Audio;
using Tallyfern.Content.Words;
using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Content.Cross;

/// <summary>
/// Builds the daily crosswords. Each starts from one common word, whose letters become the pan; every other common
/// answer word those letters can spell is a candidate, and the candidates are laid across the grid one at a time as
/// in a printed crossword: each new word crosses one already placed on a letter they share, and no letter of it
/// touches a letter of another word side by side or end to end (which would spell a word nobody asked for). The
/// pan then holds, letter by letter, what the longest word needs, so every tile is used.
/// </summary>
internal sealed class CrossPuzzleBuilder
{
    /// <summary>The grid's longest side: the board shows cells of about a hundred units at this size.</summary>
    public const int MaxSide = 8;
    public const int MinWords = 4;
    public const int MaxWords = 7;

    /// <summary>Common enough to be a starting word (SCOWL size): the pan's letters come from it.</summary>
    public const int SeedMaxSize = 20;

    private readonly List<string> _words;
    private readonly DeterministicRandom _random;
    private readonly HashSet<string> _usedLetterSets = new(StringComparer.Ordinal);

    public CrossPuzzleBuilder(Lexicon lexicon, int seed)
    {
        _words = lexicon.Entries
            .Where(e => e.CanBeAnswer && e.Word.Length >= CrossLevelCheck.MinAnswerLength && e.Word.Length <= CrossLevelCheck.MaxLetters && e.Word.All(c => c is >= 'a' and <= 'z'))
            .Select(e => e.Word.ToUpperInvariant())
            .OrderBy(w => w, StringComparer.Ordinal)
            .ToList();
        Seeds = lexicon.Entries
            .Where(e => e.CanBeAnswer && !e.IsInflection && e.Size <= SeedMaxSize && e.Word.All(c => c is >= 'a' and <= 'z'))
            .Select(e => e.Word.ToUpperInvariant())
            .OrderBy(w => w, StringComparer.Ordinal)
            .ToList();
        _random = new DeterministicRandom(seed, "cross");
    }

    public List<string> Seeds { get; }

    /// <summary>Keeps a pan's letters from being drawn again: they belong to a crossword that stays.</summary>
    public void Reserve(string letters) => _usedLetterSets.Add(Sorted(letters.ToUpperInvariant()));

    /// <summary>The next crossword whose pan has the given number of letters, or null when no new one can be made.</summary>
    public CrossPuzzle? Next(int id, int letterCount)
    {
        var seeds = Seeds.Where(s => s.Length == letterCount).ToList();
        for (int attempt = 0; attempt < 400 && seeds.Count > 0; attempt++)
        {
            var seed = seeds[_random.Next(0, seeds.Count)];
            var key = Sorted(seed);
            if (_usedLetterSets.Contains(key)) continue;
            var puzzle = Lay(id, seed);
            if (puzzle is null) continue;
            _usedLetterSets.Add(key);
            return puzzle;
        }
        return null;
    }

    /// <summary>The words the pan's letters can spell, the starting word first, then longest first in a drawn order.</summary>
    private List<string> Candidates(string seed)
    {
        var pan = Counts(seed);
        var list = _words.Where(w => w != seed && Fits(Counts(w), pan)).ToList();
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = _random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list.OrderByDescending(w => w.Length).ToList();
    }

    private CrossPuzzle? Lay(int id, string seed)
    {
        var grid = new Layout();
        grid.Put(new PlacedWord(seed, 0, 0, true));
        var candidates = Candidates(seed);
        bool placedOne = true;
        while (placedOne && grid.Words.Count < MaxWords)
        {
            placedOne = false;
            foreach (var word in candidates)
            {
                if (grid.Words.Count >= MaxWords) break;
                if (grid.Words.Any(w => w.Word == word)) continue;
                var best = grid.BestPlacement(word);
                if (best is null) continue;
                grid.Put(best.Value);
                placedOne = true;
            }
        }
        if (grid.Words.Count < MinWords) return null;
        return grid.ToPuzzle(id, seed);
    }

    private static int[] Counts(string word)
    {
        var counts = new int[26];
        foreach (char c in word) counts[c - 'A']++;
        return counts;
    }

    private static bool Fits(int[] need, int[] have)
    {
        for (int i = 0; i < 26; i++)
            if (need[i] > have[i]) return false;
        return true;
    }

    private static string Sorted(string word)
    {
        var letters = word.ToCharArray();
        Array.Sort(letters);
        return new string(letters);
    }

    /// <summary>A word on the grid: its first square and its direction.</summary>
    internal readonly record struct PlacedWord(string Word, int X, int Y, bool Horizontal);

    /// <summary>The grid as it grows, in free coordinates (a word may start left of or above the first).</summary>
    private sealed class Layout
    {
        private readonly Dictionary<(int X, int Y), char> _letters = new();
        private readonly HashSet<(int X, int Y, bool Horizontal)> _runs = new();

        public List<PlacedWord> Words { get; } = new();

        public void Put(PlacedWord word)
        {
            for (int i = 0; i < word.Word.Length; i++)
            {
                var square = CrossLevelCheck.Square(word.X, word.Y, word.Horizontal, i);
                _letters[square] = word.Word[i];
                _runs.Add((square.X, square.Y, word.Horizontal));
            }
            Words.Add(word);
        }

        /// <summary>Where the word crosses most, then keeps the grid smallest; null when it fits nowhere.</summary>
        public PlacedWord? BestPlacement(string word)
        {
            PlacedWord? best = null;
            (int Crossings, int Area) bestScore = (0, int.MaxValue);
            foreach (var ((x, y), letter) in _letters)
            {
                for (int i = 0; i < word.Length; i++)
                {
                    if (word[i] != letter) continue;
                    foreach (bool horizontal in new[] { true, false })
                    {
                        var candidate = horizontal ? new PlacedWord(word, x - i, y, true) : new PlacedWord(word, x, y - i, false);
                        int crossings = Crossings(candidate);
                        if (crossings <= 0) continue;
                        var (w, h) = SizeWith(candidate);
                        if (w > MaxSide || h > MaxSide) continue;
                        int area = w * h;
                        if (crossings > bestScore.Crossings || (crossings == bestScore.Crossings && area < bestScore.Area))
                        {
                            best = candidate;
                            bestScore = (crossings, area);
                        }
                    }
                }
            }
            return best;
        }

        /// <summary>How many squares the word shares with words across it, or -1 when it may not go there.</summary>
        private int Crossings(PlacedWord word)
        {
            var (bx, by) = CrossLevelCheck.Square(word.X, word.Y, word.Horizontal, -1);
            var (ax, ay) = CrossLevelCheck.Square(word.X, word.Y, word.Horizontal, word.Word.Length);
            if (_letters.ContainsKey((bx, by)) || _letters.ContainsKey((ax, ay))) return -1;
            int crossings = 0;
            for (int i = 0; i < word.Word.Length; i++)
            {
                var (x, y) = CrossLevelCheck.Square(word.X, word.Y, word.Horizontal, i);
                if (_letters.TryGetValue((x, y), out char held))
                {
                    if (held != word.Word[i] || _runs.Contains((x, y, word.Horizontal))) return -1;
                    crossings++;
                    continue;
                }
                // A new letter may not sit beside another: it would spell a stray word across.
                var side1 = word.Horizontal ? (x, y - 1) : (x - 1, y);
                var side2 = word.Horizontal ? (x, y + 1) : (x + 1, y);
                if (_letters.ContainsKey(side1) || _letters.ContainsKey(side2)) return -1;
            }
            return crossings == word.Word.Length ? -1 : crossings;
        }

        private (int Width, int Height) SizeWith(PlacedWord extra)
        {
            var (minX, minY, maxX, maxY) = Bounds();
            var (ex, ey) = CrossLevelCheck.Square(extra.X, extra.Y, extra.Horizontal, extra.Word.Length - 1);
            minX = Math.Min(minX, extra.X);
            minY = Math.Min(minY, extra.Y);
            maxX = Math.Max(maxX, ex);
            maxY = Math.Max(maxY, ey);
            return (maxX - minX + 1, maxY - minY + 1);
        }

        private (int MinX, int MinY, int MaxX, int MaxY) Bounds()
        {
            int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
            foreach (var (x, y) in _letters.Keys)
            {
                minX = Math.Min(minX, x);
                minY = Math.Min(minY, y);
                maxX = Math.Max(maxX, x);
                maxY = Math.Max(maxY, y);
            }
            return (minX, minY, maxX, maxY);
        }

        /// <summary>The crossword moved to start at the top-left square, its words in reading order (rows, then columns).</summary>
        public CrossPuzzle ToPuzzle(int id, string seed)
        {
            var (minX, minY, maxX, maxY) = Bounds();
            var answers = Words
                .Select(w => new CrossAnswer(w.Word, w.X - minX, w.Y - minY, w.Horizontal ? "H" : "V"))
                .OrderBy(a => a.Dir == "H" ? 0 : 1).ThenBy(a => a.Dir == "H" ? a.PosY : a.PosX).ThenBy(a => a.Dir == "H" ? a.PosX : a.PosY)
                .ToList();
            return new CrossPuzzle(id, Mixed(seed), maxX - minX + 1, maxY - minY + 1, answers);
        }

        /// <summary>The pan's letters in alphabetical order, so the file gives no word away; the pan mixes them anyway.</summary>
        private static string Mixed(string seed) => Sorted(seed);
    }
}

/// <summary>One answer of a crossword: its word, first square and direction ("H" or "V").</summary>
internal sealed record CrossAnswer(string Word, int PosX, int PosY, string Dir);

/// <summary>One daily crossword as the file holds it.</summary>
internal sealed record CrossPuzzle(int Id, string Letters, int NumX, int NumY, List<CrossAnswer> Answers);
