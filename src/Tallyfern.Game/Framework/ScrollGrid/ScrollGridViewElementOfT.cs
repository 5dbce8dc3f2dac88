namespace Tallyfern.Game.Framework.ScrollGrid;

/// <summary>An element view of items of type <typeparamref name="T"/>; concrete views show <see cref="elementData"/>.</summary>
public abstract class ScrollGridViewElement<T> : ScrollGridViewElement where T : class, IScrollGridItem
{
    public T? elementData;

    public int elementIndex;

    /// <summary>An item of another type is a wiring error and fails here as an invalid cast.</summary>
    public override void SetElementData(IScrollGridItem? data, int index)
    {
        elementData = data is null ? null : (T)data;
        elementIndex = index;
        OnElementDataChanged();
    }

    /// <summary>Shows the new <see cref="elementData"/>.</summary>
    protected virtual void OnElementDataChanged() { }
}
