using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Pools;

/// <summary>
/// A pool of scene pieces built from one template, growing by <c>increaseSize</c> whenever it runs dry. The template
/// is a builder (a registered template path or a function), since a piece is made by building, not by copying.
/// </summary>
public class MonoPooler<T> : IDisposable where T : MonoPoolObject
{
    private Func<GameObject>? _template;
    private Stack<T>? _availableObjStack = new();
    private readonly int _increaseSize;

    public MonoPooler(Func<GameObject> template, int initialSize, int increaseSize)
    {
        ArgumentNullException.ThrowIfNull(template);
        _template = template;
        _increaseSize = increaseSize;
        PopulateObject(Math.Max(initialSize, 1));
    }

    /// <summary>A pool of the registered template at <paramref name="templatePath"/>.</summary>
    public MonoPooler(string templatePath, int initialSize, int increaseSize)
        : this(() => Templates.Instantiate(templatePath)
                     ?? throw new InvalidOperationException($"No template '{templatePath}' to pool."), initialSize, increaseSize)
    {
    }

    public int IdleCount => _availableObjStack?.Count ?? 0;

    public virtual void AddObjectToPool(T piece)
    {
        var stack = _availableObjStack ?? throw new ObjectDisposedException(GetType().Name);
        if (!piece.IsAlive()) return;
        piece.OnKill();
        stack.Push(piece);
    }

    /// <summary>The piece returned last (growing first when none is idle); still inactive unless asked.</summary>
    public virtual T NextAvailableObject(bool activate)
    {
        var stack = _availableObjStack ?? throw new ObjectDisposedException(GetType().Name);
        while (true)
        {
            if (stack.Count == 0) PopulateObject(_increaseSize);
            // With no growth the empty stack fails here, as a caller error.
            var piece = stack.Pop();
            // A parked piece sits at the scene root, so a scene change may have destroyed it.
            if (!piece.IsAlive()) continue;
            piece.OnRevive(activate);
            return piece;
        }
    }

    public virtual void Dispose()
    {
        if (_availableObjStack is { } stack)
        {
            foreach (var piece in stack)
                if (piece.IsAlive()) piece.OnDispose();
            stack.Clear();
        }
        _availableObjStack = null;
        _template = null;
        GC.SuppressFinalize(this);
    }

    protected void PopulateObject(int count)
    {
        var template = _template ?? throw new ObjectDisposedException(GetType().Name);
        for (int i = 0; i < count; i++)
        {
            var obj = template();
            var piece = obj.GetComponent<T>()
                        ?? throw new InvalidOperationException($"Template '{obj.Name}' has no {typeof(T).Name}.");
            piece.OnInit();
            AddObjectToPool(piece);
        }
    }
}
