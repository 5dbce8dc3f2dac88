/*
 * Tells tag kinds apart, so a closing tag ends only its own kind.
 */
namespace Tallyfern.Engine;

internal enum RichTagKind : byte
{
    Color,
    Size,
    Bold,
}
