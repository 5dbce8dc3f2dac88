namespace Tallyfern.Engine;

/// <summary>A renderer outside any canvas, sorted by its own layer and order.</summary>
public interface IWorldRenderable : IRenderable
{
    string SortingLayerName { get; }

    int SortingOrder { get; }
}
