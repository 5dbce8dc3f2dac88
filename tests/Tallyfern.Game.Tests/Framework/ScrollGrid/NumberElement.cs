using Tallyfern.Game.Framework.ScrollGrid;

namespace Tallyfern.Game.Tests.Framework.ScrollGrid;

/// <summary>An element view that only remembers what it was given.</summary>
public sealed class NumberElement : ScrollGridViewElement<NumberItem>
{
    public int? Shown => elementData?.Value;
}
