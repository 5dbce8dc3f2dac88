/*
 * Holds one list entry as plain settable values; the strings start empty and the numbers at zero,
 * so an unfilled entry has no null text.
 */
namespace Tallyfern.Game.Social.League;

/// <summary>One player of a weekly rank list.</summary>
public sealed class RankUserInfo
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Pic { get; set; } = "";
    public int Stars { get; set; }
    public int Level { get; set; }
    public int TotalStars { get; set; }
    public int Ranking { get; set; }
    public int LeagueLevel { get; set; }
    public bool IsSelf { get; set; }
    public int teamId { get; set; }
}
