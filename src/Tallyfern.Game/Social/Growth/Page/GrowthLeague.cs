using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>
/// The growth page's league summary: the league the rank tab last showed the player in, with its badge and name, a
/// row of the league badges lit up to the best league reached, and the most stars of one week. It reads only what
/// the device stores, so a player who never opened the rank tab sees Iron League and no stars.
/// </summary>
public sealed class GrowthLeague : Behaviour
{
    /// <summary>The tint of a league badge not reached yet.</summary>
    public static readonly Color NotReached = new(0.6f, 0.6f, 0.6f);

    public Image? leagueIcon;
    public Text? leagueName;
    public Text? maxStarsText;

    /// <summary>One badge a league, Iron first.</summary>
    public readonly List<Image> leagueImages = new();

    /// <summary>The current league's badge, by league − 1.</summary>
    public Sprite?[] iconSprites = new Sprite?[LeagueRules.LeagueCount];

    public void Refresh()
    {
        int stars = Math.Max(LeagueRecords.GetMaxStarsOfWeek(), 0);
        int count = Math.Max(1, leagueImages.Count);
        int current = Math.Clamp(LeagueRecords.GetCurrentLeague(), 1, count);
        int best = Math.Clamp(LeagueRecords.GetMaxLeague(), current, count);
        if (maxStarsText is not null) maxStarsText.Content = stars.ToString(CultureInfo.InvariantCulture);
        if (leagueName is not null) leagueName.Content = LeagueRules.GetLeagueTitle(current);
        if (leagueIcon is not null && current - 1 < iconSprites.Length && iconSprites[current - 1] is { } icon) leagueIcon.Sprite = icon;
        // The leagues up to the best one reached are lit.
        for (int i = 0; i < leagueImages.Count; i++) leagueImages[i].Color = i < best ? Color.White : NotReached;
    }
}
