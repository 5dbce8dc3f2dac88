namespace Tallyfern.Game.Framework.ScrollGrid;

/// <summary>Marks the data items a <see cref="ScrollGridView"/> shows.</summary>
public interface IScrollGridItem
{
}
