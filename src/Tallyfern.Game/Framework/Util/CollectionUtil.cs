/*
 * Extends lists, arrays and dictionaries with shuffles, random picks, predicate searches and an
 * append. The random methods take their generator from RandomUtil.For: a seed makes a fresh
 * generator, so equal input gives an equal result, while no seed advances the shared one. On
 * arrays, Exists, Find and the short FindIndex all end in the ranged FindIndex, which checks the
 * bounds and reports no match as -1.
 */
namespace Tallyfern.Game.Framework.Util;

/// <summary>List, array and dictionary helpers. Unseeded draws use the game's one shared generator.</summary>
public static class CollectionUtil
{
    public static bool IsNullOrEmpty<T>(this ICollection<T>? collection) => collection is null || collection.Count == 0;

    public static void Shuffle<T>(this IList<T> list, int? seed = null) => Shuffle(list, 0, seed);

    /// <summary>Shuffles the elements from <paramref name="start"/> to the end in place; earlier ones stay put.</summary>
    public static void Shuffle<T>(this IList<T> list, int start, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        var rng = RandomUtil.For(seed);
        int n = list.Count;
        // When start is at or past the end the loop does not run, so an empty or short list is
        // left alone without an error.
        while (n > start)
        {
            // Settles one slot at a time from the back, and must draw before n drops so that the
            // last open slot can be drawn too. With 5 items and start 2, Next(3) swaps one of
            // indexes 2 to 4 into 4, Next(2) settles index 3, and Next(1) leaves index 2 where it
            // is.
            int c = rng.Next(n - start);
            n--;
            (list[start + c], list[n]) = (list[n], list[start + c]);
        }
    }

    public static T GetRandomItem<T>(this IList<T> list, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) throw new IndexOutOfRangeException("No item to pick from an empty list.");
        return list[RandomUtil.For(seed).Next(list.Count)];
    }

    /// <summary>One of the dictionary's values, drawn uniformly.</summary>
    public static V GetRandomKey<K, V>(this IDictionary<K, V> dictionary, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        // The values are copied to a list because a dictionary has no positions to draw from. The
        // draw is per entry, so a value stored under two keys is twice as likely, and an empty
        // dictionary throws in GetRandomItem.
        return dictionary.Values.ToList().GetRandomItem(seed);
    }

    public static bool Exists<T>(this T[] array, Predicate<T> match) => FindIndex(array, match) != -1;

    /// <summary>
    /// No match gives the type's default, which for value types can equal a real item: 0 from an
    /// int array may be either. Use FindIndex where the difference matters.
    /// </summary>
    public static T? Find<T>(this T[] array, Predicate<T> match)
    {
        int i = FindIndex(array, match);
        return i < 0 ? default : array[i];
    }

    public static List<T> FindAll<T>(this T[] array, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(match);
        var found = new List<T>();
        foreach (var item in array)
            if (match(item)) found.Add(item);
        return found;
    }

    public static int FindIndex<T>(this T[] array, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(array);
        return FindIndex(array, 0, array.Length, match);
    }

    public static int FindIndex<T>(this T[] array, int start, int count, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(array);
        // A start equal to the length is allowed with a count of 0, so searching an empty array
        // gives -1 instead of throwing.
        if (start < 0 || start > array.Length) throw new ArgumentOutOfRangeException(nameof(start));
        if (count < 0 || start + count > array.Length) throw new ArgumentOutOfRangeException(nameof(count));
        ArgumentNullException.ThrowIfNull(match);
        for (int i = start; i < start + count; i++)
            if (match(array[i])) return i;
        return -1;
    }

    public static Dictionary<K, V> FindAll<K, V>(this IDictionary<K, V> dictionary, Predicate<V> match) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(match);
        var found = new Dictionary<K, V>();
        foreach (var pair in dictionary)
            if (match(pair.Value)) found.Add(pair.Key, pair.Value);
        return found;
    }

    /// <summary>
    /// The result is nullable so that no match stays distinct from a pair whose key and value are
    /// both defaults.
    /// </summary>
    public static KeyValuePair<K, V>? Find<K, V>(this IDictionary<K, V> dictionary, Predicate<V> match)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(match);
        foreach (var pair in dictionary)
            if (match(pair.Value)) return pair;
        return null;
    }

    /// <summary>Appends b to a in place; an absent a gets a new list only when b has something to add.</summary>
    public static List<T>? Add<T>(this List<T>? a, List<T>? b)
    {
        // With nothing to add, a comes back as it was, null included. Callers must keep the
        // returned list, since a null a cannot be filled in place.
        if (b is null || b.Count == 0) return a;
        a ??= new List<T>(b.Count);
        a.AddRange(b);
        return a;
    }
}
