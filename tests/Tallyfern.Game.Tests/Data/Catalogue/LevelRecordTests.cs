/*
 * Checks the record that maps each order to a level, and the gathering of candidates from which a
 * new level is picked. Record tests store an order and a list of ids in LocalPrefs, start the
 * catalogue, and look at how it padded, cut, rebuilt or repaired the list. Gathering tests call
 * CandidateGatherer directly with hand-made buckets, each ten difficulty points wide, and compare
 * the result with worked counts or with FullWalk, a plain version of the same walk. In the record,
 * the entry at index n belongs to order n + 1, which is why repairs must keep positions.
 */
using System.Diagnostics.CodeAnalysis;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Data.Catalogue;

public sealed class LevelRecordTests : IDisposable
{
    private readonly CatalogueFixture _game = new();

    /// <summary>
    /// The highest id in these lists is 300, so 9999 and 2500 in the tests below are unknown to the
    /// indexes.
    /// </summary>
    public LevelRecordTests() => _game.WriteCatalogue(
        judge1: [1, 2, 3, 4, 5, 6, 7, 9, 10],
        judge2: Enumerable.Range(8, 20).ToArray(),
        small: Enumerable.Range(1, 140).ToArray(),
        full: Enumerable.Range(1, 300).ToArray());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Entries get "TEA" and 150, which sets them apart from placeholders with "AAA" and 140.
    /// </summary>
    private static string Record(params int[] ids)
    {
        var record = new LevelRecord();
        record.AddLevels(ids.Select(id => new LevelRecordItem { levelId = id, letters = "TEA", difficulty = 150 }));
        return record.ToJson();
    }

    /// <summary>
    /// The number of ids may differ from the current order; that mismatch is what several tests are
    /// about. Call it before the catalogue starts, which is when the stored values are read.
    /// </summary>
    private void StoreProgress(int current, params int[] ids)
    {
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, current);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, current - 1);
        LocalPrefs.SetString(LevelController.LevelRecordKey, Record(ids));
    }

    private static int[] Ids(LevelController c) => c.currentLevelRecord.PlayedLevels.Select(e => e.levelId).ToArray();

    [Fact]
    public void AShortRecordGetsPlaceholdersAndTheCurrentOrderItsOwnPick()
    {
        StoreProgress(9, 1, 2, 3, 4, 5);
        var catalogue = _game.Start();

        var entries = catalogue.currentLevelRecord.PlayedLevels;
        Assert.Equal(9, entries.Count);
        // Five entries were stored for current order 9. Orders 6 to 8, at indexes 5 to 7, are
        // filled with placeholders whose level id is the order itself; order 9, at index 8, is
        // about to be played and needs a real level.
        Assert.Equal(new[] { 6, 7, 8 }, entries.Skip(5).Take(3).Select(e => e.levelId));
        Assert.All(entries.Skip(5).Take(3), e => Assert.Equal(("AAA", 140f), (e.letters, e.difficulty)));
        Assert.False(entries[8].IsPlaceholder);
        // Placeholders are no played levels.
        Assert.False(catalogue.currentLevelRecord.Contains(7));
    }

    [Fact]
    public void ARecordLongerThanTheCurrentOrderLosesItsTail()
    {
        StoreProgress(3, 1, 2, 3, 4, 5, 6);
        var catalogue = _game.Start();

        Assert.Equal(new[] { 1, 2, 3 }, Ids(catalogue));
        // The cut reaches LocalPrefs as well, not just the record in memory.
        Assert.Equal(3, LevelRecord.Parse(LocalPrefs.GetString(LevelController.LevelRecordKey))!.Count);
    }

    /// <summary>
    /// No JSON at all, JSON of the wrong kind, and the right outer shape with entries that cannot
    /// be read.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"PlayedLevels\":[{\"levelId\":\"x\"},7]}")]
    public void AnUnreadableRecordIsRebuiltUpToTheCurrentOrder(string stored)
    {
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 4);
        LocalPrefs.SetString(LevelController.LevelRecordKey, stored);
        var catalogue = _game.Start();

        Assert.Equal(4, catalogue.currentLevelRecord.Count);
        Assert.NotNull(catalogue.GetCurrentLevelInfo());
    }

    [Fact]
    public void AnUnknownLevelInTheMiddleIsReplacedWhereItStands()
    {
        StoreProgress(5, 1, 2, 9999, 4, 5);
        var catalogue = _game.Start();

        // Asking for the level triggers the repair. Its replacement comes from the other entries
        // of the record, so one of the levels 1, 2, 4 and 5 now stands at two orders.
        var level = catalogue.GetLevelInfoAt(3);

        Assert.NotNull(level);
        var ids = Ids(catalogue);
        Assert.Equal(5, ids.Length);
        Assert.Equal(new[] { 1, 2 }, ids[..2]);
        Assert.Equal(new[] { 4, 5 }, ids[3..]);
        Assert.Equal(level.id, ids[2]);
        Assert.Contains(level.id, new[] { 1, 2, 4, 5 });
        // The repair is stored, so the order keeps its level after a restart.
        Assert.Equal(ids, LevelRecord.Parse(LocalPrefs.GetString(LevelController.LevelRecordKey))!.PlayedLevels.Select(e => e.levelId));
    }

    [Fact]
    public void WithNoOtherUsableEntryTheOrderGetsAFreshLevel()
    {
        // The only entry is unknown, so there is no other entry to borrow from and a new level has
        // to be picked.
        StoreProgress(1, 9999);
        var catalogue = _game.Start();

        var level = catalogue.GetLevelInfoAt(1);

        Assert.NotNull(level);
        Assert.Equal(level.id, Assert.Single(Ids(catalogue)));
    }

    [Fact]
    public void EveryOrderGetsItsOwnEntryEvenForALevelMetBefore()
    {
        var record = new LevelRecord();
        record.AddLevels(new LevelRecordItem { levelId = 6, letters = "TEA" });
        // Dropping the repeated id would shift later entries to the wrong order, so both the real
        // entry and the placeholder are appended. Contains(6) is true because of the real entries;
        // a placeholder alone would not count.
        record.AddLevels(new LevelRecordItem { levelId = 6, letters = "TEA" }, LevelRecordItem.Placeholder(6));

        Assert.Equal(new[] { 6, 6, 6 }, record.PlayedLevels.Select(e => e.levelId));
        Assert.True(record.Contains(6));
    }

    [Fact]
    public void LevelsPlayedInEarlierRunsAreNotOfferedWhileUnplayedOnesRemain()
    {
        // Orders 1..24 played levels 101..124 (band 4 and 5, which the pick around 200 reads as sections).
        var played = Enumerable.Range(101, 24).ToArray();
        StoreProgress(25, played);
        var catalogue = _game.Start(ability: 210);

        // The pick is random, so one seed could miss a played level by luck; twenty seeds make
        // that unlikely.
        for (int seed = 0; seed < 20; seed++)
        {
            catalogue.Random = new Random(seed);
            var candidates = catalogue.GatherCandidates(210, filterPlayed: true);
            Assert.NotEmpty(candidates);
            Assert.DoesNotContain(candidates, played.Contains);
            Assert.DoesNotContain(catalogue.PickRandomCandidate(210, 25)!.id, played);
        }
    }

    [Fact]
    public void WithEveryLevelPlayedThePickFallsBackInsteadOfFailing()
    {
        _game.WriteIndex(LevelController.FirstIndex, [(1, 2, 101), (2, 2, 102), (3, 2, 103)]);
        StoreProgress(3, 1, 2, 3);
        var catalogue = _game.Start();

        // Every bucket is empty: neither the played filter nor the buckets give a level; the index still does.
        Assert.Empty(catalogue.GatherCandidates(100, false));
        var level = catalogue.PickRandomCandidate(100, 3);
        Assert.Contains(level!.id, new[] { 1, 2, 3 });
    }

    [Fact]
    public void TheTargetBucketCountsThreeTimesAndANegativeTargetWidensUpward()
    {
        // Target 215 belongs to bucket 21. The walk takes that bucket once to begin with and twice
        // more in its first step, up by 0 and down by 0, so id 7 appears three times and is three
        // times as likely to be picked.
        var buckets = new Dictionary<int, List<int>> { [21] = [7], [22] = [8], [0] = [9] };

        var list = CandidateGatherer.Gather(215, buckets, null);
        Assert.Equal(3, list.Count(id => id == 7));
        Assert.Equal(new[] { 7, 8, 9 }, list.Distinct().Order());

        // -15 / 10 is -1 in integer division, and no bucket lies there or below. The walk can only
        // climb, meeting buckets 0, 21 and 22 in that order.
        Assert.Equal(new[] { 9, 7, 8 }, CandidateGatherer.Gather(-15, buckets, null));
    }

    [Fact]
    public void TheCandidatesStayNearTheTargetOnceFiftyAreFoundAndWidenAsTheNearOnesArePlayed()
    {
        // Twenty levels in every bucket of the scale: the target's own bucket, counted three times, is enough.
        var buckets = new Dictionary<int, List<int>>();
        for (int b = 0; b <= 129; b++) buckets[b] = Enumerable.Range(b * 100, 20).ToList();
        int BucketOfId(int id) => id / 100;

        // Bucket 25 gives 20 ids three times, 60 in all. That is past fifty after the first step,
        // so buckets 24 and 26 are not read.
        var near = CandidateGatherer.Gather(255, buckets, null);
        Assert.All(near, id => Assert.Equal(25, BucketOfId(id)));

        // With most of the own bucket played, its neighbours come in a step each way at a time, only until fifty are
        // found: two left of its own (three times), the next two buckets (46 in all), then the two after those.
        var played = Enumerable.Range(2500, 18).ToHashSet();
        var widened = CandidateGatherer.Gather(255, buckets, played.Contains);
        // Ids 2518 and 2519 remain, 6 entries when counted three times. One step out makes 46,
        // still under fifty, so a second step adds its full 40 and the total is 86.
        Assert.Equal(6 + 4 * 20, widened.Count);
        Assert.All(widened, id => Assert.InRange(BucketOfId(id), 23, 27));
    }

    /// <summary>
    /// Targets below the scale, at its bottom, inside it, in its top bucket 129, and beyond the
    /// top.
    /// </summary>
    public static TheoryData<int> Targets => new() { -15, 0, 215, 1290, 1305, 1500, 3000, -700 };

    [Theory]
    [MemberData(nameof(Targets))]
    public void SkippingEmptyRangesLeavesTheCandidatesAsTheFullWalkGivesThem(int target)
    {
        var buckets = new Dictionary<int, List<int>>();
        for (int b = 8; b <= 125; b += 3) buckets[b] = [b * 10, b * 10 + 1];
        // Lies above 129, where the upward walk ends. A target of 3000 starts at bucket 300 and
        // meets 140 on the way down, while a target of 215 does not reach it.
        buckets[140] = [1400];
        // A bucket that exists but holds nothing must behave like a missing one.
        buckets[60] = [];

        Assert.Equal(FullWalk(target, buckets), CandidateGatherer.Gather(target, buckets, null));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(1_000_000_000)]
    [InlineData(-1_000_000_000)]
    public void AbsurdTargetsReturnPromptly(int target)
    {
        var buckets = new LookupCountingBuckets(new Dictionary<int, List<int>> { [10] = [100], [129] = [1290] });

        var list = CandidateGatherer.Gather(target, buckets, null);

        // A walk over every bucket between the target and the filled ones would look up some hundred million.
        Assert.InRange(buckets.Lookups, 1, 1000);
        // From far above, the walk comes down and meets bucket 129 before 10; from far below, it
        // climbs and meets 10 first.
        Assert.Equal(target > 0 ? new[] { 1290, 100 } : new[] { 100, 1290 }, list);
    }

    /// <summary>Buckets that count how often the walk looks one up.</summary>
    private sealed class LookupCountingBuckets(Dictionary<int, List<int>> inner) : IReadOnlyDictionary<int, List<int>>
    {
        public int Lookups { get; private set; }

        /// <summary>
        /// Only this lookup is counted. The test's lower bound of 1 fails if the walk stops using
        /// it, so the count cannot pass by measuring nothing.
        /// </summary>
        public bool TryGetValue(int key, [MaybeNullWhen(false)] out List<int> value)
        {
            Lookups++;
            return inner.TryGetValue(key, out value);
        }

        public List<int> this[int key] => inner[key];
        public IEnumerable<int> Keys => inner.Keys;
        public IEnumerable<List<int>> Values => inner.Values;
        public int Count => inner.Count;
        public bool ContainsKey(int key) => inner.ContainsKey(key);
        public IEnumerator<KeyValuePair<int, List<int>>> GetEnumerator() => inner.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    [Fact]
    public void ALevelOnlyADownloadedSectionHoldsCanBePlayed()
    {
        StoreProgress(30, Enumerable.Range(1, 29).ToArray());
        var catalogue = _game.Start();
        Assert.True(catalogue.SectionLoader.ParseSection("[" + CatalogueFixture.Level(2500, 205, "CAT", "\"CAT\":100,\"ACT\":90") + "]", "200"));
        // Index 29 is order 30. The entry is swapped after the start, since the start fills that
        // order with a pick of its own.
        catalogue.currentLevelRecord.PlayedLevels[29] = new LevelRecordItem { levelId = 2500, letters = "CAT" };

        Assert.False(catalogue.levelGroups.ContainsKey(2500));
        Assert.Equal(2500, catalogue.GetLevelInfoAt(30)!.id);
        // The entry is unchanged, so the level was found in the parsed section and not replaced as
        // unknown.
        Assert.Equal(2500, catalogue.currentLevelRecord.PlayedLevels[29].levelId);
    }

    [Fact]
    public void AnEmptyRecordGivesNoLevelRatherThanFailing()
    {
        // Without the start no record is loaded, so order 1 has no entry.
        var catalogue = _game.Start(start: false);
        Assert.Null(catalogue.GetLevelInfoAt(1));
    }

    /// <summary>The gathering walk exactly as the rules state it, bucket by bucket.</summary>
    private static List<int> FullWalk(int target, Dictionary<int, List<int>> buckets)
    {
        List<int> Get(int b) => buckets.TryGetValue(b, out var ids) ? ids : [];
        // Integer division rounds toward zero: 215 gives 21 and -15 gives -1.
        int b0 = target / 10;
        var list = new List<int>(Get(b0));
        // The count is tested between steps only, so a step that passes fifty is still finished on
        // both sides. Step 0 adds the target's own bucket twice more.
        for (int up = 0, down = 0; list.Count < 50; up++, down--)
        {
            if (b0 + up <= 129) list.AddRange(Get(b0 + up));
            // The else belongs to this condition. The walk gives up early only when it is below 0
            // on one side and past the top on the other, so a target far above the scale still
            // comes all the way down.
            if (b0 + down >= 0) list.AddRange(Get(b0 + down));
            else if (b0 + up >= 131) break;
        }
        return list;
    }
}
