/*
 * Pins small rules that generated content rests on: bundles with stable bytes, answers formable
 * from a pan, stars from a score, and the index used for an order. The cases sit on both sides of
 * each limit, so a boundary moved by one fails. The last test drives the command dispatcher with
 * commands that only record their calls, to show which of them ran, in what order and with which
 * seed.
 */
using Tallyfern.Content.Bundles;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Levels;

namespace Tallyfern.Content.Tests.Levels;

/// <summary>Pieces of the generators that decide whether a regenerated file matches the committed one.</summary>
public sealed class GeneratorUnitTests
{
    [Fact]
    public void A_bundle_written_twice_is_byte_for_byte_the_same_and_reads_back_its_entries()
    {
        (string, byte[])[] entries = [("dicts.json", "{\"cat\":\"A small feline.\"}"u8.ToArray()), ("b.txt", [1, 2, 3])];

        var first = DeterministicZip.Create(entries);
        var second = DeterministicZip.Create(entries);
        // Read takes a path, so the bytes go through a temporary file; the Guid keeps parallel
        // runs apart, and the finally block removes the file even when an assertion fails.
        var path = Path.Combine(Path.GetTempPath(), $"bundle-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(path, first);
        try
        {
            var read = DeterministicZip.Read(path);
            Assert.Equal(first, second);
            // The names have to come back in the order they were given, which here is not
            // alphabetical.
            Assert.Equal(["dicts.json", "b.txt"], read.Keys);
            Assert.Equal(entries[0].Item2, read["dicts.json"]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// TEE fails because AET holds a single E, and SEES fails on ESSX for the same reason. Letters
    /// left over, such as the X in EESSX, do no harm.
    /// </summary>
    [Theory]
    [InlineData("TEA", "AET", true)]
    [InlineData("TEE", "AET", false)]
    [InlineData("SEES", "EESSX", true)]
    [InlineData("SEES", "ESSX", false)]
    public void Answers_are_formable_only_from_the_letters_counting_repeats(string word, string letters, bool expected) =>
        Assert.Equal(expected, LetterSet.CanForm(word, letters));

    /// <summary>
    /// 299.99 still earns what 0 does and 300 steps up to a whole star, so a score is not rounded
    /// up to the next hundred. The comparison is to three decimals because 2 / 3 has no exact
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0, 2 / 3f)]
    [InlineData(299.99f, 2 / 3f)]
    [InlineData(300, 1f)]
    [InlineData(950, 3f)]
    public void Stars_of_an_answer_follow_its_score_in_hundreds(float score, float stars) =>
        Assert.Equal(stars, LevelRules.StarsOf(score), 3);

    /// <summary>
    /// Each pair of neighbours marks a switch of index: 7 to 8, 17 to 18 and 99 to 100.
    /// </summary>
    [Theory]
    [InlineData(7, "judge1")]
    [InlineData(8, "judge2")]
    [InlineData(17, "judge2")]
    [InlineData(18, "index_small")]
    [InlineData(99, "index_small")]
    [InlineData(100, "index")]
    public void Orders_read_the_index_the_catalogue_loads_for_them(int order, string index) =>
        Assert.Equal(index, LevelRules.IndexForOrder(order));

    [Fact]
    public void The_dispatcher_runs_one_named_command_or_all_of_them_with_the_seed()
    {
        var ran = new List<string>();
        // Builds a command that only notes its name and seed and reports success with 0.
        ContentCommand Record(string name) => new(name, name, o =>
        {
            ran.Add($"{name}:{o.Seed}");
            return 0;
        });
        var commands = new[] { Record("words"), Record("levels") };
        var root = RepoLocator.FindRepoRoot(AppContext.BaseDirectory)!;

        Assert.Equal(0, CommandDispatcher.Run(["levels", "--seed", "7", "--root", root], commands, TextWriter.Null, TextWriter.Null));
        Assert.Equal(0, CommandDispatcher.Run(["all", "--root", root], commands, TextWriter.Null, TextWriter.Null));
        // An unknown command and a --seed without a value both return 2. Neither may run anything,
        // which the final list proves by holding no entry for them.
        Assert.Equal(2, CommandDispatcher.Run(["nope", "--root", root], commands, TextWriter.Null, TextWriter.Null));
        Assert.Equal(2, CommandDispatcher.Run(["words", "--seed"], commands, TextWriter.Null, TextWriter.Null));
        // The order matters: the single levels run comes first with seed 7, then "all" runs the
        // commands in the order of the array with the default seed.
        Assert.Equal(["levels:7", $"words:{ContentOptions.DefaultSeed}", $"levels:{ContentOptions.DefaultSeed}"], ran);
    }
}
