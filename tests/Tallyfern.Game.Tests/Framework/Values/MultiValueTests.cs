/*
 * Checks the generic tuples made by MultiValueFactory: indexed access with its bounds, and
 * identity.
 */
using Tallyfern.Game.Framework.Values;

namespace Tallyfern.Game.Tests.Framework.Values;

public sealed class MultiValueTests
{
    [Fact]
    public void Indexer_boxes_values_and_rejects_positions_outside_the_tuple()
    {
        // Positions start at 0, so a pair accepts 0 and 1 only.
        var pair = MultiValueFactory.Create(3, true);
        Assert.Equal(true, pair[1]);
        Assert.Throws<IndexOutOfRangeException>(() => pair[2]);
        Assert.Throws<IndexOutOfRangeException>(() => pair[-1]);
        Assert.Equal("e", MultiValueFactory.Create(1, 2, 3, 4, "e")[4]);
    }

    [Fact]
    public void Tuples_are_distinct_objects_sharing_reference_values()
    {
        var list = new List<int> { 1 };
        var a = MultiValueFactory.Create(list, 1);
        var b = MultiValueFactory.Create(list, 1);
        // Equal contents still give separate tuples, but the list inside is shared, so a change to
        // it shows through both.
        Assert.NotSame(a, b);
        Assert.Same(list, a.Item1);
    }
}
