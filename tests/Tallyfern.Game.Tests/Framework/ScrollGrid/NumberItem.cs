/*
 * Wraps a number as grid data, so a test can tell items apart by value.
 */
using Tallyfern.Game.Framework.ScrollGrid;

namespace Tallyfern.Game.Tests.Framework.ScrollGrid;

public sealed record NumberItem(int Value) : IScrollGridItem;
