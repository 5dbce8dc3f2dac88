/*
 * Outcome held by GiftCodeResult, where a status left unset reads as Ok, the zero value.
 */
namespace Tallyfern.Game.Framework.Globals;

public enum GiftCodeStatus
{
    Ok = 0,
    NoCode = 1,
    Invalid = 2,
    Failed = 3,
    Expired = 4,
    Unknown = 5,
}
