namespace Tallyfern.Engine;

/// <summary>
/// The services of one runtime, one object per type. A type's slot number is fixed for the process the first
/// time the type is used, so finding a service is an array read, cheap enough to do every frame instead of
/// keeping the object in a static field.
/// </summary>
public sealed class ServiceRegistry
{
    private object?[] _slots = new object?[64];

    // Registration order: the runtime disposes its services in the order they came.
    private readonly List<object> _order = new();

    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        int slot = ServiceSlot<T>.Index;
        if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        if (_slots[slot] is { } old) _order.Remove(old);
        _slots[slot] = service;
        _order.Add(service);
    }

    public T? Get<T>() where T : class
    {
        int slot = ServiceSlot<T>.Index;
        return slot < _slots.Length ? (T?)_slots[slot] : null;
    }

    /// <summary>Removes the service of type <typeparamref name="T"/> only while it is still <paramref name="service"/>.</summary>
    public bool Remove<T>(T service) where T : class
    {
        int slot = ServiceSlot<T>.Index;
        if (slot >= _slots.Length || !ReferenceEquals(_slots[slot], service)) return false;
        _slots[slot] = null;
        _order.Remove(service);
        return true;
    }

    /// <summary>Disposes every disposable service, oldest first, and forgets them all.</summary>
    internal void DisposeAll()
    {
        var all = _order.ToArray();
        _order.Clear();
        Array.Clear(_slots);
        foreach (var service in all) (service as IDisposable)?.Dispose();
    }

    private static int _nextSlot;

    private static class ServiceSlot<T>
    {
        // Slot numbers are per type, and types are process-wide, so this counter is the registry's one static.
        public static readonly int Index = Interlocked.Increment(ref _nextSlot) - 1;
    }
}
