/*
 * Checks the shipped Mole, Nail and Tooth level files against the rules their scenes rely on. Read
 * sends each file's text through the game's own MiscLevelFile.Parse, so a change in the parser
 * shows up here as well as a bad file. Nail is the odd kind throughout: one real word among
 * misspellings and a second, easy list, where the other two have one misspelling among real words.
 * The last test reads no shipped file; it hands small made-up levels to Problem and Parse to pin
 * down what they refuse.
 */
using System.Text.Json.Nodes;
using Tallyfern.Content.MiniGames;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Tests.Fixtures;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Content.Tests.MiniGames;

/// <summary>
/// The word-tap level files as the game reads them: the game's own parse and load check, the exact field names,
/// the scenes' word counts, real words from the vocabulary and misspellings that are no word anywhere.
/// </summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedWordTapTests(ShippedAssets assets)
{
    public static TheoryData<MiscLevelKind> Kinds => new() { MiscLevelKind.Mole, MiscLevelKind.Nail, MiscLevelKind.Tooth };

    /// <summary>
    /// The longest word a level may hold. Nail has its own limit, while Mole and Tooth share
    /// MolePlate.
    /// </summary>
    private static int Plate(MiscLevelKind kind) => kind == MiscLevelKind.Nail ? WordTapLevelBuilder.NailPlate : WordTapLevelBuilder.MolePlate;

    private (List<MiscLevelItem> Levels, List<MiscLevelItem> Easy) Read(MiscLevelKind kind) => MiscLevelFile.Parse(assets.Text(MiscLevelFile.PathOf(kind)), kind);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_file_has_the_exact_fields_and_passes_the_games_load_check(MiscLevelKind kind)
    {
        var root = JsonNode.Parse(assets.Text(MiscLevelFile.PathOf(kind)))!.AsObject();
        // Only Nail carries easy_levels. The comparison is ordered, so a missing, extra or moved
        // key fails.
        string[] fields = kind == MiscLevelKind.Nail ? ["levels", "easy_levels"] : ["levels"];
        Assert.Equal(fields, root.Select(m => m.Key));
        foreach (var field in fields)
            Assert.All(root[field]!.AsArray(), level => Assert.Equal(["answers", "wrong"], level!.AsObject().Select(m => m.Key)));

        var (levels, easy) = Read(kind);
        // Problem returns null for a playable file and a message otherwise.
        Assert.Null(MiscLevelFile.Problem(kind, levels, easy));
        if (kind == MiscLevelKind.Mole) Assert.True(levels.Count >= MiscLevelFile.MoleBandedLevels);
        if (kind == MiscLevelKind.Nail) Assert.True(easy.Count >= MiscLevelFile.NailEasyStart);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Real_words_come_from_the_vocabulary_and_each_level_has_the_one_word_its_scene_asks_for(MiscLevelKind kind)
    {
        var (levels, easy) = Read(kind);
        // The easy levels follow the normal ones, so the index in a failure message runs on: with
        // 30 normal levels, "level 30" is the first easy one.
        foreach (var (level, i) in levels.Concat(easy).Select((l, i) => (l, i)))
        {
            var context = $"{kind} level {i}";
            Assert.Equal(MiscLevelFile.ItemCount(kind), level.answers.Count + level.wrong.Count);
            if (kind == MiscLevelKind.Nail) Assert.Single(level.answers);
            else Assert.Single(level.wrong);
            var all = level.answers.Concat(level.wrong).ToList();
            // Distinctness is checked over both lists together, so a word can't be repeated or be
            // both real and misspelt in one level.
            Assert.Equal(all.Count, all.Distinct().Count());
            foreach (var word in all)
            {
                // Levels store capitals while the word lists are lower case, hence the
                // ToLowerInvariant before each lookup below.
                Assert.True(word.All(c => c is >= 'A' and <= 'Z'), $"{context}: {word}");
                Assert.InRange(word.Length, WordTapLevelBuilder.MinLength, Plate(kind));
                Assert.True(CleanWords.IsClean(word.ToLowerInvariant()), $"{context}: {word} is not fit to show");
            }
            foreach (var word in level.answers) Assert.True(assets.Vocabulary.Contains(word.ToLowerInvariant()), $"{context}: {word} is not in the vocabulary");
            foreach (var word in level.wrong) Assert.False(assets.Vocabulary.Contains(word.ToLowerInvariant()), $"{context}: the decoy {word} is a word");
        }
    }

    [SkippableFact]
    public void No_misspelling_is_a_word_of_the_largest_list_at_hand()
    {
        // Without the list the test is reported as skipped, not as passed.
        Skip.IfNot(File.Exists(SourceFiles.DebianLargestWordList), "Debian's wamerican-insane is not installed.");
        // Lower-casing folds capitalised entries in too, so a misspelling that matches a name
        // counts as a word.
        var largest = File.ReadLines(SourceFiles.DebianLargestWordList).Select(w => w.Trim().ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        foreach (var kind in new[] { MiscLevelKind.Mole, MiscLevelKind.Nail, MiscLevelKind.Tooth })
        {
            var (levels, easy) = Read(kind);
            var known = levels.Concat(easy).SelectMany(l => l.wrong).Where(w => largest.Contains(w.ToLowerInvariant())).ToList();
            Assert.True(known.Count == 0, $"{kind}: {string.Join(", ", known)} are words");
        }
    }

    [Fact]
    public void The_mole_bands_grow_longer_and_the_nail_visits_start_short()
    {
        var (levels, _) = Read(MiscLevelKind.Mole);
        // Averages the real words' lengths in five bands of 20 levels: band 1 is levels 20 to 39.
        // Average throws on an empty band, so the file needs more than 80 levels to get past this
        // line.
        var bandLengths = Enumerable.Range(0, 5).Select(b => levels.Skip(b * 20).Take(20).SelectMany(l => l.answers).Average(w => w.Length)).ToList();
        // Neighbouring bands may tie, but the last must beat the first by more than two letters.
        for (int b = 1; b < 5; b++) Assert.True(bandLengths[b] >= bandLengths[b - 1], $"band {b} is shorter than band {b - 1}");
        Assert.True(bandLengths[4] > bandLengths[0] + 2);
        var (_, easy) = Read(MiscLevelKind.Nail);
        Assert.All(easy, l => Assert.InRange(l.answers[0].Length, 3, 4));
    }

    [Fact]
    public void The_load_check_refuses_files_the_scenes_cannot_play()
    {
        // Sound levels to start from: four words for Mole and Tooth, three for Nail.
        MiscLevelItem Mole() => new(["CAKE", "TREE", "MILK"], ["HOUES"]);
        MiscLevelItem Nail() => new(["BECAUSE"], ["BECUASE", "BECAUS"]);
        // 100 levels is the smallest count accepted here; one fewer is refused on the next line.
        Assert.Null(MiscLevelFile.Problem(MiscLevelKind.Mole, Enumerable.Range(0, 100).Select(_ => Mole()).ToList(), []));
        Assert.Contains("99 levels", MiscLevelFile.Problem(MiscLevelKind.Mole, Enumerable.Range(0, 99).Select(_ => Mole()).ToList(), []));
        Assert.Contains("4 easy levels", MiscLevelFile.Problem(MiscLevelKind.Nail, [Nail()], Enumerable.Range(0, 4).Select(_ => Nail()).ToList()));
        // The first level is sound, so the check must look beyond it to find the second, which is
        // a word short.
        Assert.Contains("holds 3 words", MiscLevelFile.Problem(MiscLevelKind.Tooth, [Mole(), new(["CAKE", "TREE"], ["HOUES"])], []));
        // The total of four is right, so only the missing misspelling is wrong. The Nail case
        // below does the same with three decoys and no real word.
        Assert.Contains("no misspelt word", MiscLevelFile.Problem(MiscLevelKind.Tooth, [new(["CAKE", "TREE", "MILK", "FISH"], [])], []));
        Assert.Contains("no real word", MiscLevelFile.Problem(MiscLevelKind.Nail, [new([], ["A", "B", "C"])], Enumerable.Range(0, 5).Select(_ => Nail()).ToList()));
        // A wrong root key, answers given as a string, and text that isn't JSON must all surface
        // as FormatException. Throws wants that exact type, so a JsonException leaking out of
        // Parse would fail.
        Assert.Throws<FormatException>(() => MiscLevelFile.Parse("{\"level\":[]}", MiscLevelKind.Tooth));
        Assert.Throws<FormatException>(() => MiscLevelFile.Parse("{\"levels\":[{\"answers\":\"CAT\"}]}", MiscLevelKind.Tooth));
        Assert.Throws<FormatException>(() => MiscLevelFile.Parse("not json", MiscLevelKind.Tooth));
    }
}
