namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>
/// The Boggle words as a letter trie over A to Z, packed into arrays instead of a node object with 26 links each:
/// for the game's vocabulary that is a few megabytes instead of some fifty. Every node keeps a bit set of the
/// letters it has children for, so the board search rejects a missing letter with one test, and finds a present
/// child among its siblings. Node 0 is the root.
/// </summary>
public sealed class BoggleTrie
{
    public const int AlphabetSize = 26;
    public const int Root = 0;
    public const int None = -1;

    /// <summary>Bit 26 of a node's mask: the letters from the root to it form a word.</summary>
    private const int WordBit = 1 << AlphabetSize;

    private int[] _mask;
    private int[] _firstChild;
    private int[] _nextSibling;
    private byte[] _letter;
    private int _count;

    public BoggleTrie(int capacity = 1024)
    {
        capacity = Math.Max(capacity, 16);
        _mask = new int[capacity];
        _firstChild = new int[capacity];
        _nextSibling = new int[capacity];
        _letter = new byte[capacity];
        NewNode(0);
    }

    public int NodeCount => _count;

    /// <summary>Words inserted, repeats counted once.</summary>
    public int WordCount { get; private set; }

    /// <summary>The child of the node for the letter index (0 for A), or <see cref="None"/>.</summary>
    public int Child(int node, int letter)
    {
        if ((uint)letter >= AlphabetSize || (_mask[node] & (1 << letter)) == 0) return None;
        int child = _firstChild[node];
        while (_letter[child] != letter) child = _nextSibling[child];
        return child;
    }

    public bool IsWord(int node) => (_mask[node] & WordBit) != 0;

    /// <summary>The letter that leads to the node; the root carries '0'.</summary>
    public char LetterOf(int node) => node == Root ? '0' : (char)('A' + _letter[node]);

    /// <summary>Inserts an upper-case word of A to Z; false, inserting nothing, for any other character.</summary>
    public bool Add(ReadOnlySpan<char> word)
    {
        foreach (char c in word)
            if (c is < 'A' or > 'Z') return false;
        int node = Root;
        foreach (char c in word)
        {
            int letter = c - 'A';
            int child = Child(node, letter);
            if (child == None)
            {
                child = NewNode(letter);
                _nextSibling[child] = _firstChild[node];
                _firstChild[node] = child;
                _mask[node] |= 1 << letter;
            }
            node = child;
        }
        if (!IsWord(node)) WordCount++;
        _mask[node] |= WordBit;
        return true;
    }

    /// <summary>The node reached by the word's letters (upper or lower case), or <see cref="None"/>.</summary>
    public int Find(ReadOnlySpan<char> word)
    {
        int node = Root;
        foreach (char c in word)
        {
            int letter = (c | 0x20) - 'a';
            node = Child(node, letter);
            if (node == None) return None;
        }
        return node;
    }

    private int NewNode(int letter)
    {
        if (_count == _mask.Length)
        {
            int size = _count * 2;
            Array.Resize(ref _mask, size);
            Array.Resize(ref _firstChild, size);
            Array.Resize(ref _nextSibling, size);
            Array.Resize(ref _letter, size);
        }
        int node = _count++;
        _mask[node] = 0;
        _firstChild[node] = None;
        _nextSibling[node] = None;
        _letter[node] = (byte)letter;
        return node;
    }
}
