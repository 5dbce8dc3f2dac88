/*
 * Checks that the indexes and the level files agree, so that an id taken from an index leads to
 * one level of the same difficulty and group. The smaller indexes must be subsets of the full one,
 * and each needs enough entries for the orders it serves. The last test looks at how the
 * difficulties spread over the scale.
 */
using Tallyfern.Content.Levels;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Levels;

[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedIndexTests(ShippedAssets assets)
{
    [Theory]
    [InlineData("judge1")]
    [InlineData("judge2")]
    [InlineData("index_small")]
    [InlineData("index")]
    public void Every_index_entry_resolves_to_the_same_level_in_its_level_file(string name)
    {
        foreach (var entry in assets.Indexes[name])
        {
            Assert.True(assets.LevelFiles.TryGetValue(entry.Group, out var file), $"{name}: level file {entry.Group} of id {entry.Id} is missing");
            // Single fails on a missing id and also on an id that occurs twice in the file.
            var level = Assert.Single(file, l => l.Id == entry.Id);
            // The index holds the difficulty with its fraction cut off, not rounded: 187.9 is
            // listed as 187.
            Assert.Equal(entry.Difficulty, (int)level.Difficulty);
            Assert.Equal(entry.Difficulty / LevelRules.GroupWidth, entry.Group);
        }

        Assert.Equal(assets.Indexes[name].Count, assets.Indexes[name].Select(e => e.Id).Distinct().Count());
    }

    [Fact]
    public void The_full_index_lists_every_level_and_each_level_lives_in_the_file_of_its_band()
    {
        var index = assets.Indexes["index"].Select(e => e.Id).ToHashSet();
        var levels = assets.AllLevels.ToList();

        Assert.Equal(levels.Count, levels.Select(l => l.Id).Distinct().Count());
        // The comparison works both ways: an index id without a level fails, and so does a level
        // without an index entry.
        Assert.True(index.SetEquals(levels.Select(l => l.Id)));
        foreach (var (group, file) in assets.LevelFiles)
        {
            Assert.All(file, l => Assert.Equal(group, (int)l.Difficulty / LevelRules.GroupWidth));
        }

        foreach (var name in ShippedAssets.IndexNames)
        {
            Assert.Subset(index, assets.Indexes[name].Select(e => e.Id).ToHashSet());
        }
    }

    /// <summary>
    /// Before order 100 the catalogue also reads whole level files by band, skipping only the late id ranges; a
    /// level read that way but missing from the small index would be swapped for a replay of an earlier level.
    /// </summary>
    [Fact]
    public void The_small_index_holds_exactly_the_levels_a_band_file_offers_before_order_100()
    {
        var expected = assets.AllLevels.Where(l => !LevelRules.IsSkippedBeforeOrder100(l.Id)).Select(l => l.Id).ToHashSet();

        Assert.True(expected.SetEquals(assets.Indexes["index_small"].Select(e => e.Id)));
    }

    /// <summary>
    /// The minimum is the first order of the next index, where there is one: leaving order 7 takes
    /// at least 8 entries in judge1. The absent ids are fixed levels of other indexes, which a free
    /// pick must not use up early.
    /// </summary>
    [Theory]
    [InlineData("judge1", 1, 8, new[] { 8, 18 })]
    [InlineData("judge2", 8, 18, new[] { 1, 18 })]
    [InlineData("index_small", 18, 100, new int[0])]
    [InlineData("index", 18, 3000, new int[0])]
    public void Each_index_holds_its_fixed_level_and_enough_levels_to_reach_the_next_index(string name, int fixedId, int minEntries, int[] absent)
    {
        var ids = assets.Indexes[name].Select(e => e.Id).ToHashSet();

        Assert.Contains(fixedId, ids);
        Assert.True(ids.Count >= minEntries, $"{name} has {ids.Count} entries; finishing its last order needs {minEntries}");
        Assert.All(absent, id => Assert.DoesNotContain(id, ids));
    }

    [Fact]
    public void Levels_cover_the_scale_from_below_a_new_player_to_past_1200_within_reach_of_the_pick()
    {
        var difficulties = assets.Indexes["index"].Select(e => e.Difficulty).ToList();

        Assert.True(difficulties.Min() < 140);
        Assert.True(difficulties.Max() > 1200);
        // Gather in the simulation adds nothing above this bucket, so a harder level could not be
        // picked there.
        Assert.True(difficulties.Max() / LevelRules.BucketWidth <= LevelRules.HighestReachableBucket);
        // Every band of 50 points in between has levels to offer, and the bands where most players are have many.
        for (var band = difficulties.Min() / 50; band <= difficulties.Max() / 50; band++)
        {
            var count = difficulties.Count(d => d / 50 == band);
            // Bands starting at 200 up to 1150 need 50 levels; those below 200 or from 1200 on
            // need just one.
            Assert.True(band * 50 is < 200 or >= 1200 ? count > 0 : count >= 50, $"band {band * 50} has only {count} levels");
        }
    }
}
