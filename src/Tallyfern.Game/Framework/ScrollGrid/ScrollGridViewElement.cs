using System.Numerics;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Framework.ScrollGrid;

/// <summary>One pooled view of a grid cell; the grid moves it and hands it the item of the cell it now shows.</summary>
public abstract class ScrollGridViewElement : MonoPoolObject
{
    public virtual void UpdatePosition(Vector2 position)
    {
        var rect = myRectTransform ?? RectTransform;
        if (rect is not null) rect.AnchoredPosition = position;
    }

    /// <summary>The item at <paramref name="index"/>, or none for a cell without data (index −1 past the grid's end).</summary>
    public abstract void SetElementData(IScrollGridItem? data, int index);
}
