/*
 * Checks in which order the mole, nail and tooth loaders hand out levels, and how they behave on
 * broken files. Most tests write a small level file into a FixtureHost, load it through
 * MiscLevelManager with Load, and then call GetNextLevel repeatedly. The first word of each
 * generated level names its place in the file, so an order can be read back from the levels. The
 * last test swaps in a host with the shipped files.
 */
using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.Tests.Data;

namespace Tallyfern.Game.Tests.MiniGames.Common;

/// <summary>The word-tap loaders' play orders, over the shipped files and over files of the test's own.</summary>
public sealed class MiscLevelLoaderTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the shipped-files test replaces it; Dispose then releases whichever
    /// host is current.
    /// </summary>
    private FixtureHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both arguments are words separated by spaces: "A1 B C" with "D" becomes three answers and
    /// one wrong word. An empty string gives an empty list.
    /// </summary>
    private static string Record(string answers, string wrong) =>
        "{\"answers\":[" + Quote(answers) + "],\"wrong\":[" + Quote(wrong) + "]}";

    private static string Quote(string words) => string.Join(",", words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => "\"" + w + "\""));

    /// <summary>n mole levels whose first answer names their position ("A17" at position 17).</summary>
    private static string MoleFile(int n) =>
        "{\"levels\":[" + string.Join(",", Enumerable.Range(0, n).Select(i => Record($"A{i} B C", "D"))) + "]}";

    /// <summary>
    /// Undoes the naming of MoleFile by dropping the first letter. It relies on the loader keeping
    /// the first answer in first place.
    /// </summary>
    private static int Position(MiscLevel level) => int.Parse(level.GetAllAnswerInfos()[0].Word[1..], CultureInfo.InvariantCulture);

    private static T Load<T>(T loader) where T : IMiscLevelLoader
    {
        Run(MiscLevelManager.LoadLevels(loader));
        return loader;
    }

    /// <summary>
    /// Runs a routine to its end and returns how often it yielded. A routine yielded from inside
    /// would be counted as one yield and not entered.
    /// </summary>
    private static int Run(IEnumerator routine)
    {
        int yields = 0;
        while (routine.MoveNext()) yields++;
        return yields;
    }

    /// <summary>
    /// The 100 levels form five bands of 20, so position / 20 is the band. One order takes 2, 3, 5,
    /// 5 and 5 levels from them, which makes 20.
    /// </summary>
    [Fact]
    public void A_mole_play_order_takes_twenty_in_rising_bands_without_repeats_then_draws_anew()
    {
        _host.Write("Misc/mole_levels.json", MoleFile(100));
        // The seed makes the shuffles the same on every run.
        RandomUtil.SeedShared(3);
        var loader = Load(new MoleLevelLoader());
        var first = Enumerable.Range(0, 20).Select(_ => Position(loader.GetNextLevel())).ToList();
        Assert.Equal(20, first.Distinct().Count());
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4], first.Select(p => p / 20));
        var orders = new HashSet<string> { string.Join(",", first) };
        // Five more orders are drawn, and one that differs is enough, since a single redraw could
        // repeat the first by chance.
        for (int n = 0; n < 5; n++) orders.Add(string.Join(",", Enumerable.Range(0, 20).Select(_ => Position(loader.GetNextLevel()))));
        Assert.True(orders.Count > 1, "the 21st call starts a new order");
    }

    [Fact]
    public void Mole_levels_past_the_hundredth_follow_the_bands_in_a_shuffled_tail()
    {
        _host.Write("Misc/mole_levels.json", MoleFile(130));
        var loader = Load(new MoleLevelLoader());
        var order = Enumerable.Range(0, 50).Select(_ => Position(loader.GetNextLevel())).ToList();
        Assert.All(order.Take(20), p => Assert.True(p < 100));
        // After the 20 banded levels come positions 100 to 129, each once. They are sorted before
        // comparing because the tail is shuffled.
        Assert.Equal(Enumerable.Range(100, 30), order.Skip(20).Order());
    }

    /// <summary>
    /// Thirteen calls make 5 easy levels and then two full passes over the 4 normal ones, each pass
    /// in its own order.
    /// </summary>
    [Fact]
    public void Nail_calls_one_to_five_are_easy_also_across_a_new_session_and_the_rest_pass_the_normal_list()
    {
        var easy = string.Join(",", Enumerable.Range(0, 20).Select(i => Record($"E{i}", "X Y")));
        var normal = string.Join(",", Enumerable.Range(0, 4).Select(i => Record($"N{i}", "X Y")));
        _host.Write("Misc/nail_levels.json", "{\"levels\":[" + normal + "],\"easy_levels\":[" + easy + "]}");
        var loader = Load(new NailLevelLoader());
        var words = new List<string>();
        for (int call = 0; call < 13; call++)
        {
            // The new session falls between the second and third call. If it reset the count, easy
            // levels would run on to the seventh call and the first normal pass would fail.
            if (call == 2) loader.NewSession();
            words.Add(loader.GetNextLevel().GetAllAnswers()[0]);
        }
        Assert.All(words.Take(5), w => Assert.StartsWith("E", w));
        Assert.Equal(5, words.Take(5).Distinct().Count());
        Assert.Equal(["N0", "N1", "N2", "N3"], words.Skip(5).Take(4).Order());
        Assert.Equal(["N0", "N1", "N2", "N3"], words.Skip(9).Take(4).Order());
    }

    [Fact]
    public void A_tooth_pass_gives_every_level_once_and_entries_keep_answers_before_decoys()
    {
        _host.Write("Misc/tooth_levels.json", "{\"levels\":[" + string.Join(",", Enumerable.Range(0, 7).Select(i => Record($"T{i} B C", "D"))) + "]}");
        var loader = Load(new ToothLevelLoader());
        // With 7 levels, every 7 calls must give 7 different ones, so a pass may not start before
        // the last has ended.
        for (int pass = 0; pass < 3; pass++)
            Assert.Equal(7, Enumerable.Range(0, 7).Select(_ => loader.GetNextLevel().GetAllAnswers()[0]).Distinct().Count());
        var level = loader.GetNextLevel();
        Assert.Equal(4, level.NumberOfAnswers);
        // The flags show the three answers first and the decoy last, which the loader must keep
        // for callers that go by index.
        Assert.Equal([true, true, true, false], level.GetAllAnswerInfos().Select(e => e.IsAnswer));
        Assert.Equal("D", level.GetAllAnswers()[3]);
    }

    [Fact]
    public void Converting_yields_once_after_every_six_hundred_and_fifty_records_and_a_new_load_disposes_the_old_loader()
    {
        _host.Write("Misc/tooth_levels.json", "{\"levels\":[" + string.Join(",", Enumerable.Range(0, 1300).Select(i => Record($"T{i} B C", "D"))) + "]}");
        var first = new ToothLevelLoader();
        // 1300 records are two full batches of 650, so the routine yields twice.
        Assert.Equal(2, Run(first.ParseLevels()));
        first.NewSession();
        Run(MiscLevelManager.LoadLevels(first));
        var second = new ToothLevelLoader();
        Run(MiscLevelManager.LoadLevels(second));
        Assert.Same(second, MiscLevelManager.Loader);
        // Loading the second loader disposed the first, which then hands out an empty level
        // instead of throwing, while the manager serves the new one.
        Assert.Equal(0, first.GetNextLevel().NumberOfAnswers);
        Assert.Equal(4, MiscLevelManager.GetNextLevel().NumberOfAnswers);
    }

    /// <summary>
    /// Each row breaks the file at a later stage: absent, unreadable, wrong type, empty list, and a
    /// level with 3 words where the tooth game needs 4. A null text means that no file is written.
    /// </summary>
    [Theory]
    [InlineData(null, "it is missing")]
    [InlineData("{\"levels\":[", "it is not JSON")]
    [InlineData("{\"levels\":{}}", "is not a list")]
    [InlineData("{\"levels\":[]}", "no levels")]
    [InlineData("{\"levels\":[{\"answers\":[\"CAT\",\"DOG\",\"COW\"],\"wrong\":[]}]}", "level 0 holds 3 words")]
    public void A_broken_file_is_logged_by_name_and_leaves_a_failed_loader_with_empty_levels(string? text, string reason)
    {
        if (text is not null) _host.Write("Misc/tooth_levels.json", text);
        var loader = Load(new ToothLevelLoader());
        Assert.True(loader.Failed);
        Assert.Contains(reason, loader.Failure);
        // One log line has to hold both the file's name and the reason.
        Assert.Contains(_host.LogLines.Lines, l => l.Message.Contains("'Misc/tooth_levels'", StringComparison.Ordinal) && l.Message.Contains(reason, StringComparison.Ordinal));
        Assert.Equal(0, loader.GetNextLevel().NumberOfAnswers);
    }

    [Fact]
    public void The_shipped_files_load_and_hand_out_levels_of_their_scenes_sizes()
    {
        // The old host is released before the new one is made, so that two never exist together.
        _host.Dispose();
        _host = new FixtureHost(shippedAssets: true);
        foreach (var (loader, count) in new (MiscLevelLoader, int)[] { (new MoleLevelLoader(), 4), (new NailLevelLoader(), 3), (new ToothLevelLoader(), 4) })
        {
            Load(loader);
            Assert.False(loader.Failed, loader.Failure);
            // 30 calls go beyond one mole order of 20 and the 5 easy nail calls, so later stages
            // of the orders are covered too.
            for (int i = 0; i < 30; i++) Assert.Equal(count, loader.GetNextLevel().NumberOfAnswers);
        }
    }
}
