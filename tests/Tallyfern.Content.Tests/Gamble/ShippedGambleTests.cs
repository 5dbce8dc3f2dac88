/*
 * Checks the Gamble ladder, the six word pools it draws from, and the fit between the two. Each
 * chapter's diff_distrib says how many words come from each stage, so its position in the array is
 * the stage number and the number of the pool file. The ladder is held to its shape and to the
 * generator's exact output, the pools to one unambiguous answer a level, and the stages to growing
 * length and score. Anagrams are found throughout by grouping words on
 * GamblePoolBuilder.SortedLetters, which gives words of the same letters the same key.
 */
using System.Text.Json.Nodes;
using Tallyfern.Content.Gamble;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Gamble;

/// <summary>The Gamble ladder and its word pools as the game reads them: "Gamble/level" and "Gamble/stage0" … "stage5".</summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedGambleTests(ShippedAssets assets)
{
    private static readonly int[] Rewards = [25, 50, 100, 200, 500, 1000];
    /// <summary>
    /// The members a pool level may have; one outside this list fails the test.
    /// </summary>
    private static readonly string[] LevelMembers = ["id", "is_guide_level", "letters", "answers"];

    private List<JsonObject> Chapters() => JsonNode.Parse(assets.Text("Gamble/level"))!["chapters"]!.AsArray().Select(c => c!.AsObject()).ToList();

    private List<JsonObject> Pool(int stage) => JsonNode.Parse(assets.Text($"Gamble/stage{stage}"))!.AsArray().Select(l => l!.AsObject()).ToList();

    [Fact]
    public void The_ladder_is_six_chapters_of_five_words_with_the_reward_steps_and_passes_that_fit_ten_dots()
    {
        var chapters = Chapters();
        Assert.Equal(Enumerable.Range(1, 6), chapters.Select(c => c["chapter"]!.GetValue<int>()));
        Assert.Equal(Rewards, chapters.Select(c => c["reward"]!.GetValue<int>()));
        // Below any possible mean, so the first chapter passes even if it draws from stage 0
        // alone.
        double previousStage = -1;
        foreach (var chapter in chapters)
        {
            // Compares the names in file order, so a member added, missing or moved fails.
            Assert.Equal(["chapter", "reward", "totalNum", "targetNum", "diff_distrib"], chapter.Select(m => m.Key));
            int total = chapter["totalNum"]!.GetValue<int>();
            Assert.Equal(5, chapter["targetNum"]!.GetValue<int>());
            // At least as many words as the target of five, and no more than the ten dots can
            // show.
            Assert.InRange(total, 5, 10);
            var distrib = chapter["diff_distrib"]!.AsArray().Select(n => n!.GetValue<int>()).ToList();
            Assert.Equal(6, distrib.Count);
            Assert.All(distrib, n => Assert.True(n >= 0));
            Assert.Equal(total, distrib.Sum());
            // Later chapters draw from harder stages.
            double meanStage = distrib.Select((n, stage) => n * stage).Sum() / (double)total;
            Assert.True(meanStage > previousStage, $"chapter {chapter["chapter"]} is no harder than the one before");
            previousStage = meanStage;
        }
    }

    /// <summary>
    /// Compares the whole text, so a change to the ladder needs the generator and the committed
    /// file changed together, down to the white space.
    /// </summary>
    [Fact]
    public void The_ladder_file_is_what_the_generator_writes() =>
        Assert.Equal(GambleCommand.ChaptersJson(), assets.Text("Gamble/level"));

    [Fact]
    public void Every_pool_level_is_one_clean_defined_word_whose_mixed_letters_spell_no_other_word()
    {
        // Counts the vocabulary words for each set of letters. The keys come from lower-case
        // words, so they have to be looked up with a lower-case word.
        var spellings = assets.Vocabulary.GroupBy(GamblePoolBuilder.SortedLetters).ToDictionary(g => g.Key, g => g.Count());
        // Both sets live outside the stage loop, so an id or a word may not come back in another
        // stage either.
        var ids = new HashSet<int>();
        var answers = new HashSet<string>(StringComparer.Ordinal);
        for (int stage = 0; stage < 6; stage++)
        {
            foreach (var level in Pool(stage))
            {
                int id = level["id"]!.GetValue<int>();
                var context = $"stage {stage}, level {id}";
                Assert.True(level.Select(m => m.Key).All(LevelMembers.Contains), $"{context} has members the Gamble pan cannot show");
                Assert.False(level["is_guide_level"]!.GetValue<bool>(), context);
                Assert.True(ids.Add(id), $"{context}: the id is used twice");
                Assert.InRange(id, 700_001, 799_999);

                // Fails unless there is exactly one answer, and hands it back as a pair of word
                // and score.
                var answer = Assert.Single(level["answers"]!.AsObject());
                string word = answer.Key, letters = level["letters"]!.GetValue<string>(), lower = word.ToLowerInvariant();
                Assert.True(answer.Value!.GetValue<int>() > 0, $"{context}: {word} has no score");
                Assert.True(answers.Add(word), $"{context}: {word} is in two levels");
                Assert.InRange(letters.Length, 3, 8);
                Assert.True(letters.All(c => c is >= 'A' and <= 'Z'), context);
                // The two checks together make the pan a true mix: the same letters with the same
                // repeats, but not already in the order of the answer.
                Assert.Equal(GamblePoolBuilder.SortedLetters(word), GamblePoolBuilder.SortedLetters(letters));
                Assert.NotEqual(word, letters);
                Assert.True(assets.Vocabulary.Contains(lower), $"{context}: {word} is not in the vocabulary");
                // The word is in the vocabulary by the check above, so its key exists and the
                // count is at least 1. Exactly 1 means that no other vocabulary word has the same
                // letters; DOGS beside GODS would give 2.
                Assert.Equal(1, spellings[GamblePoolBuilder.SortedLetters(lower)]);
                Assert.True(assets.Definitions[lower] is not null, $"{context}: {word} has no definition");
                Assert.True(CleanWords.IsClean(lower), $"{context}: {word} is not fit to show");
            }
        }
    }

    [SkippableFact]
    public void No_pool_word_refuses_another_everyday_word_its_letters_spell()
    {
        // The board accepts the level's one answer only, so GODS on the letters of DOGS would be called wrong:
        // Debian's common lists, built apart from the vocabulary, know such words when the vocabulary does not.
        // Their three-letter words beyond the vocabulary are abbreviations ("tel" beside LET), left aside.
        Skip.IfNot(SourceFiles.DebianCommonWordLists.All(File.Exists), "Debian's wamerican and wbritish are not installed.");
        // Keeping only a to z drops names with a capital and forms with an apostrophe.
        var common = SourceFiles.DebianCommonWordLists.SelectMany(File.ReadLines).Select(w => w.Trim())
            .Where(w => w.Length >= 4 && w.All(c => c is >= 'a' and <= 'z')).ToHashSet(StringComparer.Ordinal);
        // Guards the test itself: if the lists were empty or filtered wrongly, nothing would be
        // refused and the test would pass for no reason.
        Assert.Contains("gods", common);
        var spellings = common.GroupBy(GamblePoolBuilder.SortedLetters).ToDictionary(g => g.Key, g => g.ToList());
        // Collects the clashes of all stages before failing, so one run names each word to
        // replace.
        var refused = new List<string>();
        for (int stage = 0; stage < 6; stage++)
            foreach (var level in Pool(stage))
            {
                var word = level["answers"]!.AsObject().Single().Key.ToLowerInvariant();
                // A pool word whose letters match nothing in the common lists passes, and the word
                // itself is not counted as a clash.
                if (spellings.TryGetValue(GamblePoolBuilder.SortedLetters(word), out var words) && words.Any(w => w != word))
                    refused.Add($"{word.ToUpperInvariant()}/{string.Join("/", words.Where(w => w != word)).ToUpperInvariant()}");
            }
        Assert.True(refused.Count == 0, $"refused: {string.Join(", ", refused)}");
    }

    [Fact]
    public void Each_stage_holds_hundreds_of_words_for_what_the_ladder_asks_and_the_stages_get_harder()
    {
        var chapters = Chapters();
        double previousLength = 0, previousScore = 0;
        for (int stage = 0; stage < 6; stage++)
        {
            var pool = Pool(stage);
            // The words one play through all the chapters can draw from this stage, summed over
            // the ladder.
            int demand = chapters.Sum(c => c["diff_distrib"]![stage]!.GetValue<int>());
            // Wants at least 100 words however small the demand: a stage asked for 12 needs 100. A
            // stage that no chapter draws from has no minimum here.
            if (demand > 0) Assert.True(pool.Count >= Math.Max(100, demand), $"stage {stage} holds {pool.Count} words for {demand} a play");
            var words = pool.Select(l => l["answers"]!.AsObject().Single()).ToList();
            double length = words.Average(w => w.Key.Length), score = words.Average(w => w.Value!.GetValue<int>());
            // The mean length may stay level from one stage to the next, but the mean score has to
            // rise. Both start from 0, so the first stage needs a score above 0.
            Assert.True(length >= previousLength && score > previousScore, $"stage {stage} is not harder than the one before");
            (previousLength, previousScore) = (length, score);
        }
    }
}
