/*
 * AbTestGroups stores one per kind: B while entered, otherwise None.
 */
namespace Tallyfern.Game.Framework.Globals;

public enum AbTestGroup
{
    None = 0,
    B = 1,
}
