using Tallyfern.Engine;

namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>
/// The word authority of Boggle: the word lists in a letter trie while the Boggle page runs, every word a board
/// can spell, and a word's score by its length. One lives as long as the running game; the page loads the lists
/// when it starts and drops them when it goes. The opponent's pacing rules live here too
/// (BoggleDictionary.Opponent.cs).
/// </summary>
/// <remarks>
/// The lists are read on a worker when the page starts (a few tens of milliseconds); the first question about a
/// word takes the finished trie over, long after, when the first board is dealt.
/// </remarks>
public sealed partial class BoggleDictionary
{
    /// <summary>The score at which a game heads for its end.</summary>
    public const int GOAL_SCORE = 10;

    public const int MinScoredLength = 3;

    private BoggleTrie? _trie;
    private Task<BoggleTrie>? _loading;

    // The board search's arrays, kept between searches and rebuilt only when the board's size changes.
    private bool[,] visited = new bool[0, 0];
    private char[,] letters = new char[0, 0];
    private BoggleCellNeighbors[] neighbors = [];
    private int rowCount, colCount;
    private readonly char[] _prefix = new char[64];
    private List<string>? _found;

    public static BoggleDictionary Instance => GameServices.GetOrAdd(static () => new BoggleDictionary());

    /// <summary>Whether a trie is loaded (or loading).</summary>
    public bool IsLoaded => _trie is not null || _loading is not null;

    /// <summary>The root of the trie; null while no word list is loaded.</summary>
    public BoggleTrieNode? root => Trie is { } trie ? new BoggleTrieNode(trie, BoggleTrie.Root) : null;

    /// <summary>Words in the trie.</summary>
    public int WordCount => Trie?.WordCount ?? 0;

    private BoggleTrie? Trie
    {
        get
        {
            if (_loading is { } loading)
            {
                _loading = null;
                try { _trie = loading.GetAwaiter().GetResult(); }
                catch (Exception e)
                {
                    // Every word is then unknown and boards have no words: the opponent passes, the player can too.
                    Log.Error($"The Boggle word lists could not be read: {e.Message}");
                    _trie = new BoggleTrie();
                }
            }
            return _trie;
        }
    }

    /// <summary>Loads the word lists into a new trie, unless one is loaded already.</summary>
    public void ReadDicLetters()
    {
        if (IsLoaded) return;
        var resources = Runtime.Current.Resources;
        var paths = BoggleWordLists.ExistingPaths(resources);
        _loading = BackgroundWork.Run(() => BoggleWordLists.Read(resources, paths));
    }

    /// <summary>A new trie of the words in order; the first null or empty entry ends them. A null list does nothing.</summary>
    public void InitDicTree(IEnumerable<string?>? words)
    {
        if (words is null) return;
        _loading = null;
        _trie = new BoggleTrie();
        foreach (var w in words)
        {
            if (string.IsNullOrEmpty(w)) break;
            AddWordToTree(w);
        }
    }

    /// <summary>Drops the trie; the next <see cref="ReadDicLetters"/> reads the lists again.</summary>
    public void Deinitialize()
    {
        _loading = null;
        _trie = null;
    }

    /// <summary>Inserts a word (A to Z, any case) into the trie, starting one when none is loaded.</summary>
    public void AddWordToTree(string word)
    {
        var trie = Trie ?? (_trie = new BoggleTrie());
        if (!trie.Add(word.ToUpperInvariant())) Log.Warn($"'{word}' is not a word of A to Z; it is not added to the Boggle words.");
    }

    public bool ContainsWord(string? word) => word is not null && Trie is { } trie && trie.Find(word) is var node && node != BoggleTrie.None && trie.IsWord(node);

    /// <summary>The score of a listed word by its length (QU counts as two letters); 0 for anything else and under 3 letters.</summary>
    public int GetScoreOf(string? word) => word is { Length: >= MinScoredLength } && ContainsWord(word) ? ScoreOfLength(word.Length) : 0;

    public static int ScoreOfLength(int length) => length switch
    {
        < 3 => 0,
        3 or 4 => 1,
        5 => 2,
        6 => 3,
        7 => 5,
        _ => 11,
    };

    /// <summary>
    /// The in-range neighbours of (x, y) on a rows × cols board in the order the board's path search tries them:
    /// (x+1, y), (x−1, y), (x, y+1), (x, y−1), then the four diagonals; null when (x, y) is off the board.
    /// </summary>
    public List<BoggleCell>? FindAdacentsByPos(int x, int y, int rows, int cols)
    {
        if (x < 0 || x >= rows || y < 0 || y >= cols) return null;
        var result = new List<BoggleCell>(8);
        ReadOnlySpan<(int Dx, int Dy)> order = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];
        foreach (var (dx, dy) in order)
        {
            int nx = x + dx, ny = y + dy;
            if (nx >= 0 && nx < rows && ny >= 0 && ny < cols) result.Add(new BoggleCell(nx, ny));
        }
        return result;
    }

    /// <summary>
    /// Every word of 3 or more letters that can be traced on the board through neighbouring cells, each cell at most
    /// once, a Q face reading QU: by start cell, then depth first, once for every path that spells it. Null when
    /// there is no board; empty when no list is loaded.
    /// </summary>
    public List<string>? GetAllValidWords(IBoggleLetters? board)
    {
        if (board is null) return null;
        var found = new List<string>();
        if (Trie is not { } trie) return found;
        Prepare(board);
        _found = found;
        int cols = colCount;
        for (int r = 0; r < rowCount; r++)
            for (int c = 0; c < cols; c++)
                Search(trie, r * cols + c, 0, BoggleTrie.Root);
        _found = null;
        return found;
    }

    private void Prepare(IBoggleLetters board)
    {
        int rows = board.RowCount, cols = board.ColCount;
        if (rows != rowCount || cols != colCount)
        {
            rowCount = rows;
            colCount = cols;
            visited = new bool[rows, cols];
            letters = new char[rows, cols];
            neighbors = BuildNeighbors(rows, cols);
        }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                letters[r, c] = char.ToUpperInvariant(board.GetLetter(r, c));
    }

    /// <summary>For every cell in row-major order: up-left, up, up-right, right, down-right, down, down-left, left, where on the board.</summary>
    private static BoggleCellNeighbors[] BuildNeighbors(int rows, int cols)
    {
        ReadOnlySpan<(int Dr, int Dc)> order = [(-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1)];
        var result = new BoggleCellNeighbors[rows * cols];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var cell = new BoggleCellNeighbors();
                foreach (var (dr, dc) in order)
                {
                    int nr = r + dr, nc = c + dc;
                    if (nr >= 0 && nr < rows && nc >= 0 && nc < cols) cell.neighbor[cell.num++] = nr * cols + nc;
                }
                result[r * cols + c] = cell;
            }
        return result;
    }

    private void Search(BoggleTrie trie, int cell, int length, int node)
    {
        int r = cell / colCount, c = cell % colCount;
        char ch = letters[r, c];
        int child = trie.Child(node, ch - 'A');
        // A Q face always stands for QU: a word with a Q not followed by U is never found.
        if (ch == 'Q' && child != BoggleTrie.None) child = trie.Child(child, 'U' - 'A');
        if (child == BoggleTrie.None || length + 2 > _prefix.Length) return;

        _prefix[length++] = ch;
        if (ch == 'Q') _prefix[length++] = 'U';
        if (length >= MinScoredLength && trie.IsWord(child)) _found!.Add(new string(_prefix, 0, length));

        visited[r, c] = true;
        var next = neighbors[cell];
        for (int i = 0; i < next.num; i++)
        {
            int n = next.neighbor[i];
            if (!visited[n / colCount, n % colCount]) Search(trie, n, length, child);
        }
        visited[r, c] = false;
    }
}
