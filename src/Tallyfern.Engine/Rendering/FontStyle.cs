/*
 * Offers two font styles, with Normal as zero, so an unset field means Normal.
 */
namespace Tallyfern.Engine;

public enum FontStyle
{
    Normal,
    Bold,
}
