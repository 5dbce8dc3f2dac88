/*
 * Checks the Boggle dictionary: loading word lists into a trie, finding the words a board can
 * spell, scoring them and listing a cell's neighbours. BoggleDictionary.Instance is one object
 * shared by the tests, so a test that looks words up first loads its own with InitDicTree or the
 * shipped ones with ReadDicLetters. The game host supplies the resources and the log that the
 * loading uses.
 */
using System.Text;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>
/// The host is created for each test and disposed after it, so log checks see the lines of one test
/// only.
/// </summary>
public sealed class BoggleDictionaryTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static BoggleDictionary Dictionary => BoggleDictionary.Instance;

    /// <summary>
    /// Four rows of four letters, with X filling the cells that no listed word uses.
    /// </summary>
    private static readonly FixedBoard QuitBoard = new("QITE ARTS CXXX XXXX");

    [Fact]
    public void A_board_lists_every_traceable_word_once_per_path_in_start_cell_then_depth_first_order()
    {
        Dictionary.InitDicTree(["QUIT", "QUITE", "QUITS", "QAT", "AT", "ART", "ARTS", "CART", "RATS"]);

        // Q reads QU; QUIT goes through either T beside the I, ART and CART through either T beside the R. QAT (a Q
        // without U) and AT (two letters) are never listed; RATS is a word but no path spells it.
        Assert.Equal(["QUIT", "QUITE", "QUITS", "QUIT", "QUITE", "QUITS", "ART", "ARTS", "ART", "ARTS", "CART", "CART"],
            Dictionary.GetAllValidWords(QuitBoard));
    }

    /// <summary>
    /// Null means there was no board to search, while an empty list means a board was searched and
    /// held nothing. Callers have to tell the two apart.
    /// </summary>
    [Fact]
    public void A_board_without_words_gives_an_empty_list_and_no_board_gives_none()
    {
        Dictionary.InitDicTree(["CAT"]);
        Assert.Empty(Dictionary.GetAllValidWords(new FixedBoard("XXXX XXXX XXXX XXXX"))!);
        Assert.Null(Dictionary.GetAllValidWords(null));
    }

    /// <summary>
    /// Listed words of 3 or 4 letters score 1, of 5 score 2, of 6 score 3, of 7 score 5, and of 8
    /// or more 11. AT is listed but too short to score, and null scores 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("AT", 0)]
    [InlineData("ART", 1)]
    [InlineData("QUIT", 1)]
    [InlineData("CARTS", 2)]
    [InlineData("CARTED", 3)]
    [InlineData("CARTING", 5)]
    [InlineData("CARTLOAD", 11)]
    [InlineData("CARTWHEELS", 11)]
    [InlineData("DOG", 0)]
    [InlineData("CAR", 0)]
    [InlineData(null, 0)]
    public void A_word_scores_by_its_length_only_when_listed(string? word, int score)
    {
        // CAR is a prefix of listed words but not a word itself; DOG is not listed at all.
        Dictionary.InitDicTree(["AT", "ART", "QUIT", "CARTS", "CARTED", "CARTING", "CARTLOAD", "CARTWHEELS"]);
        Assert.Equal(score, Dictionary.GetScoreOf(word));
    }

    [Fact]
    public void Lists_with_carriage_returns_a_byte_order_mark_and_stray_characters_load_their_good_words()
    {
        var trie = new BoggleTrie();
        var list = Encoding.UTF8.GetBytes("\uFEFFcat\r\nDON'T\r\n  Dog \r\nnaïve\r\nTEA\r\n\r\nAFTER\r\n");
        // The 2 returned matches the refused lines, DON'T and naïve, and not the three words kept.
        // Case, outer spaces, carriage returns and the byte order mark do not spoil a line.
        Assert.Equal(2, BoggleWordLists.AddList(trie, list, "Word/L_3"));

        foreach (var word in new[] { "CAT", "DOG", "TEA" }) Assert.True(trie.IsWord(trie.Find(word)), word);
        // Reading stops at the empty line; the two bad lines are one warning.
        Assert.Equal(BoggleTrie.None, trie.Find("AFTER"));
        // A line with a stray character is dropped whole; it is not loaded with the character
        // taken out.
        Assert.Equal(BoggleTrie.None, trie.Find("DONT"));
        Assert.Single(_game.Log.Lines, l => l.Message.Contains("Word/L_3", StringComparison.Ordinal));
        Assert.True(_game.Log.Contains("2 line(s)") && _game.Log.Contains("line 2 'DON'T'"));
    }

    [Fact]
    public void The_word_lists_load_once_while_the_page_runs_and_again_after_it_is_dropped()
    {
        Dictionary.ReadDicLetters();
        var first = Dictionary.root!.Value.Trie;
        Dictionary.ReadDicLetters();
        // The same trie object shows that the second call reused the loaded lists.
        Assert.Same(first, Dictionary.root!.Value.Trie);
        Assert.True(Dictionary.ContainsWord("STONE"));
        Assert.True(Dictionary.WordCount > 50_000);

        Dictionary.Deinitialize();
        Assert.Null(Dictionary.root);
        // With the root dropped a lookup answers false rather than throwing, until the lists are
        // read again.
        Assert.False(Dictionary.ContainsWord("STONE"));
        Dictionary.ReadDicLetters();
        Assert.NotSame(first, Dictionary.root!.Value.Trie);
        Assert.True(Dictionary.ContainsWord("stone"));
    }

    /// <summary>
    /// Compares the trie search with a slow, separate answer: every listed word tried on the board
    /// by CanTrace. The board of repeated letters gives many paths to the same word, hence the sets
    /// on both sides.
    /// </summary>
    [Theory]
    [InlineData("TRAP SOEI MNLD GUCH")]
    [InlineData("QIES TNAR ELOD PMCH")]
    [InlineData("EEEE AAAA SSSS TTTT")]
    public void On_the_shipped_words_a_board_lists_exactly_the_listed_words_it_can_trace(string rows)
    {
        Dictionary.ReadDicLetters();
        var board = new FixedBoard(rows);
        var found = Dictionary.GetAllValidWords(board)!.ToHashSet();

        // Applies the loader's rules again: trimmed, upper case, A to Z only, at least three
        // letters. A change to those rules has to be made here too.
        var vocabulary = BoggleWordLists.ExistingPaths(_game.Runtime.Resources)
            .SelectMany(p => _game.Runtime.Resources.LoadText(p)!.Split('\n'))
            .Select(w => w.Trim().ToUpperInvariant())
            .Where(w => w.Length >= 3 && w.All(char.IsAsciiLetterUpper));
        Assert.Equal(vocabulary.Where(board.CanTrace).ToHashSet().Order(), found.Order());
        // Without this, two empty sets would count as agreement.
        Assert.NotEmpty(found);
    }

    [Theory]
    [InlineData(0, 0, new[] { 1, 0, 0, 1, 1, 1 })]
    [InlineData(3, 3, new[] { 2, 3, 3, 2, 2, 2 })]
    [InlineData(1, 2, new[] { 2, 2, 0, 2, 1, 3, 1, 1, 2, 3, 2, 1, 0, 3, 0, 1 })]
    public void Neighbours_come_down_up_right_left_then_the_diagonals_and_none_off_the_board(int x, int y, int[] cells)
    {
        // The flat array holds pairs, since an attribute cannot carry cells: 1, 0, 0, 1, 1, 1
        // becomes (1,0), (0,1), (1,1), the three neighbours of the corner (0,0).
        var expected = cells.Chunk(2).Select(p => new BoggleCell(p[0], p[1])).ToList();
        Assert.Equal(expected, Dictionary.FindAdacentsByPos(x, y, 4, 4));
        // A start cell off the board gives null, not an empty list.
        Assert.Null(Dictionary.FindAdacentsByPos(4, 0, 4, 4));
        Assert.Null(Dictionary.FindAdacentsByPos(0, -1, 4, 4));
    }
}
