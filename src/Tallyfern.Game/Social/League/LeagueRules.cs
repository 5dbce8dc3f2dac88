using System.Globalization;
using Tallyfern.Game.Data.Server.Requests;

namespace Tallyfern.Game.Social.League;

/// <summary>
/// The five weekly leagues, 1 Iron to 5 Diamond (any other number counts as Iron), and the rules the client shows
/// on its own: the promotion and demotion arrows, the coins printed on the top ten rows, the medal of a place. The
/// server ranks, promotes and pays; these only predict and decorate.
/// </summary>
public static class LeagueRules
{
    public const int Iron = 1;
    public const int Diamond = 5;
    public const int LeagueCount = 5;

    /// <summary>Stars of one week that show the promotion arrow in every league.</summary>
    public const int PromotionStars = 400;

    /// <summary>The last place that earns a medal.</summary>
    public const int MedalPlaces = 100;

    /// <summary>The medal kinds: first, second and third place, then any place up to 100.</summary>
    public const int NoMedal = -1;
    public const int MedalTop100 = 3;

    private static readonly string[] Names = ["Iron", "Bronze", "Silver", "Golden", "Diamond"];

    /// <summary>Below these stars a league shows the demotion arrow (index league − 1; Iron never does).</summary>
    private static readonly int[] DemotionBelow = [0, 50, 80, 120, 200];

    /// <summary>The coins printed on rows 1, 2, 3–5 and 6–10, by league − 1; Diamond prints Golden's.</summary>
    private static readonly int[][] RowRewards =
    [
        [500, 400, 300, 100],
        [1000, 800, 500, 300],
        [2000, 1500, 1000, 500],
        [4000, 3000, 2000, 1000],
        [4000, 3000, 2000, 1000],
    ];

    /// <summary>The league's number when it is one of the five, else Iron's.</summary>
    public static int Normalize(int league) => league is >= Iron and <= Diamond ? league : Iron;

    public static string GetLeagueName(int league) => Names[Normalize(league) - 1];

    /// <summary>"Golden League".</summary>
    public static string GetLeagueTitle(int league) => string.Format(CultureInfo.InvariantCulture, "{0} League", GetLeagueName(league));

    /// <summary>+1 for the promotion arrow, −1 for the demotion arrow, 0 for none.</summary>
    public static int GetPromotionState(int stars, int league)
    {
        if (stars >= PromotionStars) return 1;
        int l = Normalize(league);
        return l > Iron && stars < DemotionBelow[l - 1] ? -1 : 0;
    }

    /// <summary>The coins a top-ten row shows for its place; 0 (none shown) beyond the tenth.</summary>
    public static int GetRewardNumber(int league, int place)
    {
        int column = place switch
        {
            1 => 0,
            2 => 1,
            >= 3 and <= 5 => 2,
            >= 6 and <= 10 => 3,
            _ => -1,
        };
        return column < 0 ? 0 : RowRewards[Normalize(league) - 1][column];
    }

    /// <summary>The medal of last week's place: 0, 1, 2 for the podium, 3 up to place 100, −1 for none.</summary>
    public static int GetMedalIndex(int place) => place switch
    {
        1 => 0,
        2 => 1,
        3 => 2,
        >= 4 and <= MedalPlaces => MedalTop100,
        _ => NoMedal,
    };

    /// <summary>Down when this week's league is below last week's, Invariant when equal, Up when above.</summary>
    public static RankingChange GetRankingChange(int currentLeague, int lastLeague) =>
        currentLeague < lastLeague ? RankingChange.Down : currentLeague == lastLeague ? RankingChange.Invariant : RankingChange.Up;

    public static RankingChange GetRankingChange(RankUserInfo? own, WeekHotLastInfo last) => GetRankingChange(OwnLeague(own), last.LeagueLevel);

    /// <summary>
    /// The own entry's league; a reply without one counts as Iron with no place and no stars, as does a league the
    /// server gave outside the five.
    /// </summary>
    public static int OwnLeague(RankUserInfo? own) => Normalize(own?.LeagueLevel ?? Iron);

    /// <summary>
    /// A number the server sends as text (last week's stars, place and coins): empty or unreadable text reads 0, so
    /// a reply that leaves one out can neither throw nor pay.
    /// </summary>
    public static int ReadNumber(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out var n) ? n : 0;
}
