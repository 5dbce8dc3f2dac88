/*
 * Bits of one entered-kinds mask, so each kind needs its own bit; None passes TryEnter trivially.
 */
namespace Tallyfern.Game.Framework.Globals;

[Flags]
public enum AbTestKind
{
    None = 0,
    LevelGroup = 1,
}
