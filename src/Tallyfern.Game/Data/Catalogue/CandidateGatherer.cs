namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// Collects the level ids offered for a target difficulty: the target's ten-point bucket (counted three times,
/// so levels of exactly the target are likelier), then buckets further up and down, one step each way at a time,
/// until fifty ids are found or both ends of the scale are passed.
/// </summary>
/// <remarks>
/// The walk stops as soon as it has its fifty. Walking fifty buckets each way first, whatever it had found, offered
/// levels 500 points either side of the target on a scale of 1300: a player rated for four-letter levels met
/// seven-letter ones as often as their own, and the skill model chose nothing.
/// </remarks>
public static class CandidateGatherer
{
    public const int BucketWidth = 10;

    /// <summary>Widening upward stops at this bucket.</summary>
    public const int HighestBucket = 129;

    public const int WantedCount = 50;

    public static int BucketOf(float difficulty) => (int)(difficulty / BucketWidth);

    /// <summary>The ids of a difficulty's bucket, an empty list added when the bucket has none yet.</summary>
    public static List<int> BucketFor(Dictionary<int, List<int>> buckets, float difficulty)
    {
        int bucket = BucketOf(difficulty);
        if (!buckets.TryGetValue(bucket, out var ids)) buckets[bucket] = ids = new List<int>();
        return ids;
    }

    /// <param name="buckets">Bucket → level ids.</param>
    /// <param name="exclude">Ids to leave out (the levels already played), or null.</param>
    public static List<int> Gather(int target, IReadOnlyDictionary<int, List<int>> buckets, Func<int, bool>? exclude)
    {
        long b = target / BucketWidth;
        var list = new List<int>();
        Append(list, buckets, b, exclude);

        // Only buckets holding levels can add anything, so steps that can reach none are skipped; an absurd
        // target (a broken rating) then costs a few steps instead of walking millions of empty buckets. With no
        // levels at all, or both ends of the scale passed, no step is useful and the walk ends.
        long lowest = long.MaxValue, highest = long.MinValue;
        foreach (var (key, ids) in buckets)
        {
            if (ids.Count == 0) continue;
            lowest = Math.Min(lowest, key);
            highest = Math.Max(highest, key);
        }
        long upHigh = Math.Min(highest, HighestBucket);
        long downLow = Math.Max(lowest, 0);

        for (long step = 0; list.Count < WantedCount; step++)
        {
            long next = NextUseful(step, b, lowest, upHigh, downLow, highest);
            if (next == long.MaxValue) break;
            step = next;
            if (b + step <= HighestBucket) Append(list, buckets, b + step, exclude);
            if (b - step >= 0) Append(list, buckets, b - step, exclude);
        }
        return list;
    }

    /// <summary>The first step from <paramref name="step"/> on at which the up or the down bucket can hold levels.</summary>
    private static long NextUseful(long step, long b, long lowest, long upHigh, long downLow, long highest)
    {
        long next = long.MaxValue;
        // Upward, bucket b + s must lie in lowest..upHigh.
        if (lowest <= upHigh)
        {
            if (b + step < lowest) next = Math.Min(next, lowest - b);
            else if (b + step <= upHigh) next = Math.Min(next, step);
        }
        // Downward, bucket b - s must lie in downLow..highest.
        if (downLow <= highest)
        {
            if (b - step > highest) next = Math.Min(next, b - highest);
            else if (b - step >= downLow) next = Math.Min(next, step);
        }
        return next;
    }

    private static void Append(List<int> list, IReadOnlyDictionary<int, List<int>> buckets, long bucket, Func<int, bool>? exclude)
    {
        if (bucket is < int.MinValue or > int.MaxValue || !buckets.TryGetValue((int)bucket, out var ids)) return;
        foreach (var id in ids)
            if (exclude is null || !exclude(id)) list.Add(id);
    }
}
