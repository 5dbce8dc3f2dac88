namespace Tallyfern.Server.World;

/// <summary>One hint a player gave a teammate's ask; it waits in the asker's inbox until claimed.</summary>
public sealed class GivenHelp
{
    public int Id { get; set; }
    public string FromUserId { get; set; } = "";
    public string ToUserId { get; set; } = "";
    public int AskId { get; set; }
    public long Time { get; set; }
    public bool Claimed { get; set; }
}
