/*
 * Carries one integer as a scroll grid item, compared by value as a record.
 */
using Tallyfern.Game.Framework.ScrollGrid;

namespace Tallyfern.Gallery;

internal sealed record GridNumber(int Value) : IScrollGridItem;
