/*
 * Carries the avatars of a parsed reply.
 */
namespace Tallyfern.Game.Data.ImageDownload;

public sealed class AvatarData
{
    /// <summary>
    /// JSON fills this by exact, case-sensitive name; an absent key leaves it empty.
    /// </summary>
    public Avatar[] lists = [];
}
