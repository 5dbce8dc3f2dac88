/*
 * Picks one text effect, stored in a byte; an unset field reads None.
 */
namespace Tallyfern.Engine;

public enum TextEffect : byte
{
    None,
    Outline,
    Shadow,
}
