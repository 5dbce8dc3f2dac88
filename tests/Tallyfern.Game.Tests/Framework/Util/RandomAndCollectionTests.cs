/*
 * Checks random picking, shuffling and the collection extensions. Seeded tests compare exact
 * sequences, while unseeded ones repeat a draw often enough that a chance pass or failure is
 * negligible. The unseeded helpers and SeedShared work on one shared generator, so each test runs
 * with its own GameTestHost.
 */
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Tests.Framework.Util;

public sealed class RandomAndCollectionTests : IDisposable
{
    // The shared generator belongs to the running game.
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RandomItem_is_none_when_nothing_can_be_drawn()
    {
        Assert.Null(RandomUtil.GetRandomItem(new List<string>(), out int index));
        Assert.Equal(-1, index);
        // Excluding every index leaves nothing to draw, which gives the same result as an empty
        // list: null and index -1.
        Assert.Null(RandomUtil.GetRandomItem(new[] { "a", "b", "c" }, out index, new[] { 0, 1, 2 }));
        Assert.Equal(-1, index);
        // Two exclusions against a single item also give none, although neither index exists in
        // the array.
        Assert.Null(RandomUtil.GetRandomItem(new[] { "a" }, out index, new List<int> { 3, 4 }));
        Assert.Equal(-1, index);
    }

    [Fact]
    public void RandomItem_draws_only_from_indexes_not_excluded()
    {
        // A single draw could hit "b" by luck; fifty in a row show that 0 and 2 are really left
        // out.
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal("b", RandomUtil.GetRandomItem(new[] { "a", "b", "c" }, out int index, new List<int> { 0, 2 }));
            Assert.Equal(1, index);
        }
    }

    [Fact]
    public void Unseeded_draws_made_in_one_instant_still_vary()
    {
        // Generators seeded from the clock per call would give the same answer every time within a tick.
        var flags = Enumerable.Range(0, 64).Select(_ => RandomUtil.GetBool(0.5f)).ToList();
        // 64 even draws all coming out alike has a chance of 1 in 2^63, so a failure here means
        // the draws are stuck.
        Assert.Contains(true, flags);
        Assert.Contains(false, flags);

        var orders = Enumerable.Range(0, 16).Select(_ =>
        {
            var list = Enumerable.Range(0, 8).ToList();
            list.Shuffle();
            return string.Join(",", list);
        }).Distinct().Count();
        Assert.True(orders > 1);
    }

    [Fact]
    public void Seeded_shuffle_is_reproducible_and_start_keeps_the_head()
    {
        var a = Enumerable.Range(0, 10).ToList();
        var b = Enumerable.Range(0, 10).ToList();
        a.Shuffle(seed: 42);
        b.Shuffle(seed: 42);
        Assert.Equal(a, b);
        // Guards against a shuffle that does nothing, which would pass the equality check above.
        Assert.NotEqual(Enumerable.Range(0, 10), a);

        for (int i = 0; i < 30; i++)
        {
            var list = Enumerable.Range(0, 6).ToList();
            // The unnamed argument is the start index, not a seed: positions 0 and 1 stay put, and
            // the sorted check shows that no item is lost or doubled.
            list.Shuffle(2);
            Assert.Equal(new[] { 0, 1 }, list.Take(2));
            Assert.Equal(Enumerable.Range(0, 6), list.Order());
        }
    }

    [Fact]
    public void Seeded_shared_generator_repeats_its_sequence()
    {
        RandomUtil.SeedShared(7);
        var first = Enumerable.Range(0, 5).Select(_ => RandomUtil.GetBool(0.5f)).ToList();
        // Seeding again restarts the sequence; without it the second five draws would simply
        // continue the first.
        RandomUtil.SeedShared(7);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => RandomUtil.GetBool(0.5f)));
    }

    [Fact]
    public void Collection_errors_and_edges()
    {
        Assert.Throws<IndexOutOfRangeException>(() => new List<int>().GetRandomItem());
        // Start 2 plus count 2 reaches 4, past the length of 3, so the range is refused before the
        // predicate matters.
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 1, 2, 3 }.FindIndex(2, 2, x => true));
        Assert.Throws<ArgumentNullException>(() => new[] { 1 }.FindIndex(null!));
        Assert.Equal(-1, new[] { 1, 2 }.FindIndex(x => x > 5));
        // No match gives the default value, which for int looks the same as finding a real 0.
        Assert.Equal(0, new[] { 1, 2 }.Find(x => x > 5));
        // A null target stays null when there is nothing to add, but yields a list when there is.
        Assert.Null(CollectionUtil.Add<int>(null, new List<int>()));
        Assert.Equal(new[] { 1, 2 }, CollectionUtil.Add(null, new List<int> { 1, 2 }));
        var a = new List<int> { 1 };
        // Adding a list changes the target in place and returns that same object.
        Assert.Same(a, a.Add(new List<int> { 2 }));
        Assert.Equal(new[] { 1, 2 }, a);
        Assert.True(((int[]?)null).IsNullOrEmpty());
        // The predicate sees only the value; the result is the whole pair.
        Assert.Equal(new KeyValuePair<string, int>("b", 2), new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }.Find(v => v > 1));
    }
}
