/*
 * Fills indexes, where entry k is the position in currentLetters of the letter that slot k shows.
 * ChangeLetters tries the old tiles first when told to keep them, then a stored order that passes
 * IsPermutation, and otherwise draws a fresh one and saves it.
 */
namespace Tallyfern.Game.Puzzle.Pan;

// Letter order kept per level: the mode's pan stores it; a fresh or inherited order is made here.
public abstract partial class OperatingZone<TAnswer>
{
    public abstract List<int>? GetPanWordIndexes();

    public abstract void SavePanWordIndexes();

    /// <summary>
    /// Gives each old tile, in slot order, the first untaken position holding its letter, so
    /// repeated letters get different positions: tiles B, A, A over "ABA" give 1, 0, 2.
    /// </summary>
    private bool TakeOrderFromOldTiles()
    {
        _oldStartPoints.Clear();
        var taken = new bool[currentLetters.Length];
        var order = new List<int>(currentLetters.Length);
        foreach (var box in letterBoxes)
        {
            if (box.Letter.Length == 0) continue;
            int pos = -1;
            for (int i = 0; i < currentLetters.Length; i++)
            {
                if (taken[i] || currentLetters[i] != box.Letter[0]) continue;
                pos = i;
                break;
            }
            if (pos < 0) continue;
            taken[pos] = true;
            order.Add(pos);
            _oldStartPoints.Add(box.Transform.Position);
        }
        // A letter that no old tile carries leaves the order short; indexes is still untouched
        // here, and the collected start points must go because they match no slots.
        if (order.Count != currentLetters.Length)
        {
            _oldStartPoints.Clear();
            return false;
        }
        indexes.Clear();
        indexes.AddRange(order);
        return true;
    }

    private void FreshOrder()
    {
        indexes.Clear();
        for (int i = 0; i < numLetters; i++) indexes.Add(i);
        ShuffleInPlace(indexes);
    }

    /// <summary>A stored order is used only when it names every letter exactly once.</summary>
    private static bool IsPermutation(List<int> order, int count)
    {
        if (order.Count != count) return false;
        Span<bool> seen = count <= 256 ? stackalloc bool[count] : new bool[count];
        foreach (int i in order)
        {
            // With the count already equal, refusing out-of-range and repeated entries is enough
            // to prove none is missing: 0, 0, 2 fails at the second 0.
            if (i < 0 || i >= count || seen[i]) return false;
            seen[i] = true;
        }
        return true;
    }
}
