using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Pools;

/// <summary>A last-in-first-out pool of items made, reset and recycled by a builder.</summary>
public class ObjectPooler<T> : IDisposable
{
    private Stack<T>? _pooler = new();
    private IObjectBuilder<T>? _builder;

    public ObjectPooler(IObjectBuilder<T> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builder = builder;
    }

    public int IdleCount => _pooler?.Count ?? 0;

    /// <summary>The item put back last, else a new one; reset either way.</summary>
    public virtual T Get()
    {
        var builder = _builder ?? throw new ObjectDisposedException(GetType().Name);
        T item = default!;
        bool found = false;
        while (_pooler!.Count > 0)
        {
            item = _pooler.Pop();
            // Scene pieces die with their scene while parked; those are dropped, never handed out.
            if (item is EngineObject { IsDestroyed: true }) continue;
            found = true;
            break;
        }
        if (!found) item = builder.BuildItem();
        builder.ResetItem(item);
        return item;
    }

    public virtual void Put(T item)
    {
        var builder = _builder ?? throw new ObjectDisposedException(GetType().Name);
        builder.RecycleItem(item);
        _pooler!.Push(item);
    }

    public virtual void Clear()
    {
        if (_pooler is null) return;
        while (_pooler.Count > 0)
            if (_pooler.Pop() is IDisposable disposable) disposable.Dispose();
    }

    public virtual void Dispose()
    {
        Clear();
        _pooler = null;
        _builder = null;
        GC.SuppressFinalize(this);
    }
}
