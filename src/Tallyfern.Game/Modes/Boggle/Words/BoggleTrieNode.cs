namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>One node of the <see cref="BoggleTrie"/>, as a look-up hands it out: the letter that leads to it and whether a word ends there.</summary>
public readonly record struct BoggleTrieNode(BoggleTrie Trie, int Index)
{
    public char letter => Trie.LetterOf(Index);

    public bool isWord => Trie.IsWord(Index);

    /// <summary>The child for the letter, if any.</summary>
    public BoggleTrieNode? Next(char c)
    {
        int child = Trie.Child(Index, (c | 0x20) - 'a');
        return child == BoggleTrie.None ? null : new BoggleTrieNode(Trie, child);
    }
}
