namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// The art of the screens beyond the puzzle, by feature: resource paths (no extension) of the pictures the content
/// tool draws into a folder per feature under Sprites/, for <c>DialogKit.Sprite</c>. Stretchable ones have their 9-slice
/// borders in "Textures/slices.json" like the theme's own textures (<see cref="ThemeAssets"/>), so an image set to
/// sliced stretches them cleanly. Where a screen picks a picture by an index (a chest kind, a league, a mission
/// id), the feature offers the list in that index order, named after the rule it serves.
/// </summary>
/// <remarks>
/// These pictures are loaded when a screen first shows them, not at start-up with "Textures/". Pictures marked
/// white here are drawn white for tinting with <see cref="Palette"/>.
/// </remarks>
public static partial class ThemeSprites
{
}
