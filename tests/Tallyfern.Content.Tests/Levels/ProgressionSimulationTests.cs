/*
 * Simulates a player from order 1 until the loaded index has no level beyond the current order.
 * LoadIndex fills the groups, buckets and total that the loop reads; band files then replace
 * single buckets, and Gather turns the buckets into candidates around a target near the player's
 * ability. The difficulty of the picked level moves that ability and with it the next target.
 */
using Tallyfern.Content.Levels;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Levels;

/// <summary>
/// Plays the whole catalogue the way the game picks levels: the index chosen by order, the fixed levels, the
/// band file read around the target from order 18 on, and the candidate gathering by ten-point buckets.
/// A pick that the loaded index does not know would be replaced by a replay, and an index too short would
/// stop the player's progress; neither may happen before the end of the full index.
/// </summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ProgressionSimulationTests(ShippedAssets assets)
{
    [Theory]
    [InlineData(1, 2.0)]
    [InlineData(2, 0.4)]
    [InlineData(3, -0.2)]
    public void A_player_advances_through_every_order_of_the_full_index(int seed, double ratingDrift)
    {
        // A fixed seed makes a failure repeatable as long as the draws keep their order: the
        // target first, then the pick.
        var random = new Random(seed);
        var byId = assets.AllLevels.ToDictionary(l => l.Id);
        var played = new HashSet<int>();
        // After a level rated 200 with a drift of 2.0, the next ability is 126 + 20 + 20 = 166.
        var ability = 140.0;
        var loadedIndex = "";
        var groups = new Dictionary<int, int>();
        var buckets = new Dictionary<int, List<int>>();
        var totalLevels = 0;

        void LoadIndex(int order)
        {
            loadedIndex = LevelRules.IndexForOrder(order);
            var entries = assets.Indexes[loadedIndex];
            groups = entries.ToDictionary(e => e.Id, e => e.Group);
            buckets = [];
            foreach (var entry in entries.Where(e => !played.Contains(e.Id)))
            {
                Bucket(entry.Difficulty / LevelRules.BucketWidth).Add(entry.Id);
            }

            totalLevels = entries.Count;
        }

        // A missing bucket is stored as well as returned, otherwise the Add in LoadIndex would go
        // to a lost list.
        List<int> Bucket(int b) => buckets.TryGetValue(b, out var list) ? list : buckets[b] = [];

        LoadIndex(1);
        var order = 1;
        while (true)
        {
            if (order is 8 or 18 or 100)
            {
                LoadIndex(order);
            }

            // Next excludes its upper bound, so an ability of 140 gives targets from 120 to 159.
            // Near ability 0 the target can be negative.
            var target = (int)(ability + random.Next(-20, 20));
            int id;
            if (order is 1 or 8 or 18)
            {
                id = order;
            }
            else
            {
                if (order >= 18 && assets.LevelFiles.TryGetValue((int)(target / 50.0), out var section))
                {
                    var fresh = new Dictionary<int, List<int>>();
                    foreach (var level in section.Where(l => order > 99 || !LevelRules.IsSkippedBeforeOrder100(l.Id)))
                    {
                        var b = (int)(level.Difficulty / LevelRules.BucketWidth);
                        (fresh.TryGetValue(b, out var list) ? list : fresh[b] = []).Add(level.Id);
                    }

                    // Each list replaces its whole bucket, so played levels can come back here;
                    // the filter in Gather is what keeps them out.
                    foreach (var (b, list) in fresh)
                    {
                        buckets[b] = list;
                    }
                }

                // Once order equals the index size the filter is off, and played levels may be
                // picked again.
                var candidates = Gather(target, totalLevels > order, played, Bucket);
                Assert.True(candidates.Count > 0, $"order {order}: no candidate for target {target}");
                id = candidates[random.Next(candidates.Count)];
            }

            Assert.True(groups.ContainsKey(id), $"order {order}: level {id} is not in {loadedIndex}");
            Assert.True(byId.ContainsKey(id), $"order {order}: level {id} has no level file entry");
            Assert.False(order < 18 && played.Contains(id), $"order {order}: level {id} repeats");
            played.Add(id);

            // The rating follows the levels played, rising or sinking slowly.
            ability = Math.Clamp(0.9 * ability + 0.1 * byId[id].Difficulty + ratingDrift * 10, 0, 1500);

            if (totalLevels < order + 1)
            {
                break;
            }

            order++;
        }

        Assert.Equal("index", loadedIndex);
        Assert.Equal(assets.Indexes["index"].Count, order);
    }

    private static List<int> Gather(int target, bool filterPlayed, HashSet<int> played, Func<int, List<int>> bucket)
    {
        IEnumerable<int> Levels(int b) => filterPlayed ? bucket(b).Where(id => !played.Contains(id)) : bucket(b);

        var b0 = target / LevelRules.BucketWidth;
        var list = Levels(b0).ToList();
        // Widens one bucket each way for at least 50 rounds, then until 50 candidates are found or
        // both ends are passed. From bucket 14, 50 rounds look at buckets 0 to 63. Round zero adds
        // the target's own bucket twice more, so its levels weigh three times in the pick.
        for (int up = 0, down = 0; up < 50 || list.Count < 50; up++, down--)
        {
            if (b0 + up <= LevelRules.HighestReachableBucket)
            {
                list.AddRange(Levels(b0 + up));
            }

            if (b0 + down >= 0)
            {
                list.AddRange(Levels(b0 + down));
            }
            else if (b0 + up >= LevelRules.HighestReachableBucket + 2)
            {
                break;
            }
        }

        return list;
    }
}
