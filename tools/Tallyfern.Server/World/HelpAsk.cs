namespace Tallyfern.Server.World;

/// <summary>A player's request to the team for hints, and who has helped it.</summary>
public sealed class HelpAsk
{
    public int Id { get; set; }
    public string UserId { get; set; } = "";
    public long Time { get; set; }
    public int TotalCount { get; set; } = 3;
    public List<string> HelpedBy { get; set; } = new();
}
