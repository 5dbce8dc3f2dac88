namespace Tallyfern.Game.Framework.Pools;

/// <summary>Makes, prepares and takes back the items of an <see cref="ObjectPooler{T}"/>.</summary>
public interface IObjectBuilder<T>
{
    T BuildItem();

    /// <summary>Prepares an item being handed out.</summary>
    void ResetItem(T item);

    /// <summary>Prepares an item being taken back.</summary>
    void RecycleItem(T item);
}
