/*
 * Selects how Image.Draw fills its rectangle; Sliced also needs a bordered sprite.
 */
namespace Tallyfern.Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
    Tiled,
}
