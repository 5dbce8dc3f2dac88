using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>
/// Hands out the track's pieces of one kind from a pool (4 made at once, 4 more when it runs dry) into the track's
/// container, and takes them back; a piece in the pool is inactive and out of the scene.
/// </summary>
public class SnakeSpawner<T>(Func<GameObject> template) where T : MonoPoolObject
{
    private MonoPooler<T>? _pool;
    private RectTransform? _parent;

    public void Initialize() => _pool ??= new MonoPooler<T>(template, 4, 4);

    public void Deinitialize()
    {
        _pool?.Dispose();
        _pool = null;
        _parent = null;
    }

    public void SetParent(RectTransform rect) => _parent = rect;

    public T Spawn()
    {
        var pool = _pool ?? throw new ObjectDisposedException(GetType().Name);
        var piece = pool.NextAvailableObject(true);
        if (_parent is not null) piece.SetParent(_parent);
        return piece;
    }

    public T[] Spawn(int n)
    {
        var pieces = new T[n];
        for (int i = 0; i < n; i++) pieces[i] = Spawn();
        return pieces;
    }

    public void Return(T piece) => _pool?.AddObjectToPool(piece);

    public void Return(T[] pieces)
    {
        foreach (var piece in pieces) Return(piece);
    }

    public void Return(List<T> pieces)
    {
        foreach (var piece in pieces) Return(piece);
    }
}
