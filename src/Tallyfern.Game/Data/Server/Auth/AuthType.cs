/*
 * Login kinds, whose numbers are stored as auth_type and must stay fixed.
 */
namespace Tallyfern.Game.Data.Server.Auth;

public enum AuthType
{
    None = 0,
    Facebook = 1,
    Google = 2,
    Guest = 3,
}
