/*
 * Checks two pools: MonoPooler, which keeps components on GameObjects, and ObjectPooler, which
 * keeps plain objects made by an IObjectBuilder. The tests take and return items and compare how
 * many were built, how many lie idle and which one comes out next. BuildPiece and ItemBuilder
 * count their work, and Piece counts its OnRevive and OnKill calls, so growth and reuse can be
 * told apart.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Tests.Framework.Pools;

public sealed class PoolTests : IDisposable
{
    private readonly GameTestHost _host = new();
    /// <summary>
    /// Shows when a pool creates pieces rather than reusing them. It also numbers the objects, so
    /// the first is named "piece1".
    /// </summary>
    private int _built;

    public void Dispose() => _host.Dispose();

    public sealed class Piece : MonoPoolObject
    {
        public int Revived;
        public int Killed;

        /// <summary>
        /// Counts and then calls the base, which has to run for the pooled object's normal handling
        /// to stay in effect. OnKill does the same.
        /// </summary>
        public override void OnRevive(bool activate)
        {
            Revived++;
            base.OnRevive(activate);
        }

        public override void OnKill()
        {
            Killed++;
            base.OnKill();
        }
    }

    private GameObject BuildPiece()
    {
        _built++;
        var obj = new GameObject("piece" + _built, rect: true);
        obj.AddComponent<Piece>();
        return obj;
    }

    [Fact]
    public void Pool_starts_with_at_least_one_piece_and_grows_in_steps()
    {
        // A size of 0 is raised to 1. The first take empties the pool without building. The second
        // finds it empty, builds 3 (4 in all) and leaves 2 idle, and the next two takes bring that
        // to 1 and 0.
        using var pool = new MonoPooler<Piece>(BuildPiece, initialSize: 0, increaseSize: 3);
        Assert.Equal(1, _built);
        Assert.Equal(1, pool.IdleCount);

        var taken = new List<Piece> { pool.NextAvailableObject(true) };
        Assert.Equal(1, _built);
        taken.Add(pool.NextAvailableObject(true));
        Assert.Equal(4, _built);
        taken.Add(pool.NextAvailableObject(true));
        Assert.Equal(1, pool.IdleCount);
        taken.Add(pool.NextAvailableObject(true));
        Assert.Equal(0, pool.IdleCount);
        Assert.Equal(4, taken.Distinct().Count());
        Assert.All(taken, p => Assert.True(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Returned_pieces_are_parked_and_handed_out_last_in_first_out()
    {
        using var pool = new MonoPooler<Piece>(BuildPiece, 2, 1);
        var parent = new GameObject("board", rect: true);
        var a = pool.NextAvailableObject(true);
        var b = pool.NextAvailableObject(true);
        a.SetParent(parent.RectTransform!);
        pool.AddObjectToPool(a);
        pool.AddObjectToPool(b);
        Assert.False(a.GameObject.ActiveSelf);
        // Parking also takes the piece off the board, so destroying the board later would not take
        // the pooled piece with it.
        Assert.Null(a.Transform.Parent);

        // b was returned last and so comes out first. Passing false hands it out still inactive,
        // leaving activation to the caller.
        var next = pool.NextAvailableObject(false);
        Assert.Same(b, next);
        Assert.False(next.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_piece_destroyed_while_parked_is_never_handed_out()
    {
        using var pool = new MonoPooler<Piece>(BuildPiece, 2, 1);
        var parked = pool.NextAvailableObject(false);
        pool.AddObjectToPool(parked);
        // The destroyed piece was parked last, so it would be next out. The pool has to skip it
        // and give the other one, then build one more for the second take.
        GameObject.DestroyImmediate(parked.GameObject);

        var a = pool.NextAvailableObject(true);
        var b = pool.NextAvailableObject(true);
        Assert.False(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void A_registered_template_can_be_pooled()
    {
        _host.Runtime.Templates.Register("Pieces/Cell", BuildPiece);
        using var pool = new MonoPooler<Piece>("Pieces/Cell", 2, 2);
        Assert.Equal(2, _built);
        var piece = pool.NextAvailableObject(true);
        Assert.Equal(1, piece.Revived);
        // The one kill comes from parking the newly built piece, before it was ever handed out.
        // Taking it added the one revive.
        Assert.Equal(1, piece.Killed);
        Assert.Throws<InvalidOperationException>(() => new MonoPooler<Piece>("Pieces/Missing", 1, 1));
    }

    [Fact]
    public void A_pool_that_cannot_grow_fails_when_empty()
    {
        // With a step of 0 the only piece is all there will be, so a second take throws instead of
        // returning null.
        using var pool = new MonoPooler<Piece>(BuildPiece, 1, 0);
        pool.NextAvailableObject(true);
        Assert.Throws<InvalidOperationException>(() => pool.NextAvailableObject(true));
    }

    private sealed class Item : IDisposable
    {
        public int Resets;
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    private sealed class ItemBuilder : IObjectBuilder<Item>
    {
        public int Built;
        public int Recycled;
        public Item BuildItem() { Built++; return new Item(); }
        public void ResetItem(Item item) => item.Resets++;
        public void RecycleItem(Item item) => Recycled++;
    }

    [Fact]
    public void ObjectPooler_resets_every_handout_and_disposes_idle_items_on_clear()
    {
        var builder = new ItemBuilder();
        var pool = new ObjectPooler<Item>(builder);
        var first = pool.Get();
        Assert.Equal(1, first.Resets);

        var second = pool.Get();
        pool.Put(first);
        pool.Put(second);
        // second went in last, so it comes back first. Its count reaches 2 because Get resets an
        // item on each handout, including the first, while Put only recycles it.
        Assert.Same(second, pool.Get());
        Assert.Equal(2, builder.Recycled);
        Assert.Equal(2, second.Resets);

        pool.Dispose();
        Assert.True(first.Disposed);
        // first was idle and is disposed with the pool. second is still held by the caller, who
        // remains responsible for it.
        Assert.False(second.Disposed);
    }
}
