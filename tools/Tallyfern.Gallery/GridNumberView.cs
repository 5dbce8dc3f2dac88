using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.ScrollGrid;

namespace Tallyfern.Gallery;

/// <summary>A grid cell showing its number, blank when the grid has no item for it.</summary>
internal sealed class GridNumberView : ScrollGridViewElement<GridNumber>
{
    public Text? label;
    public Image? background;

    protected override void OnElementDataChanged()
    {
        if (label is not null) label.Content = elementData is { } item ? item.Value.ToString(CultureInfo.InvariantCulture) : "";
        if (background is not null) background.Alpha = elementData is null ? 0f : 1f;
    }
}
