using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// Where the features around the main mode plug into the home page: each registers a template under one of these
/// names (in <see cref="HomeWidgetTemplates.Register"/>) and the home page builds it into its place when Home is
/// entered. A name nobody registered leaves its place empty: the entry is simply not there. The controller drives
/// the first group through the face each one carries (<see cref="IHomeChestView"/>, …); the column entries run
/// themselves (showing and hiding their own object, which the column closes up around).
/// </summary>
public static class HomeWidgets
{
    /// <summary>The two chests above the play button (<see cref="IHomeChestView"/>).</summary>
    public const string ChestView = "HomeWidgets/ChestView";

    /// <summary>The mission button, first in the right column (<see cref="ISmallMissionEntry"/>).</summary>
    public const string SmallMissionEntry = "HomeWidgets/SmallMissionEntry";

    /// <summary>The mission collect animation, over the whole page (<see cref="IMissionCollectAnim"/>).</summary>
    public const string MissionCollect = "HomeWidgets/MissionCollect";

    /// <summary>The mini-game mode entry, in the left column (<see cref="IPlayModeEntryController"/>).</summary>
    public const string PlayModeEntry = "HomeWidgets/PlayModeEntry";

    /// <summary>The games list's button, in the left column under the mode entry.</summary>
    public const string GamesEntry = "HomeWidgets/GamesEntry";

    /// <summary>The daily crossword's entry, in the left column (<see cref="IDailyChallengeEntry"/>).</summary>
    public const string DailyChallengeEntry = "HomeWidgets/DailyChallengeEntry";

    /// <summary>The crown icon of the perfect-count entry (<see cref="IPerfactCountEnter"/>).</summary>
    public const string CrownIcon = "HomeWidgets/CrownIcon";

    /// <summary>The floating special-offer entry, in the right column: the controller shows and hides it on the purchase guide's events.</summary>
    public const string SpecialOfferEntry = "HomeWidgets/SpecialOfferEntry";

    /// <summary>The daily bonus's golden egg, in the right column.</summary>
    public const string DailyEggEntry = "HomeWidgets/DailyEggEntry";

    /// <summary>The Jackpot (Gamble) entry, in the left column.</summary>
    public const string JackpotEntry = "HomeWidgets/JackpotEntry";

    /// <summary>The Boggle duel's entry, in the right column.</summary>
    public const string BoggleEntry = "HomeWidgets/BoggleEntry";

    /// <summary>The chapter chest, at the right end of the star bar.</summary>
    public const string ChapterChestEntry = "HomeWidgets/ChapterChestEntry";

    /// <summary>The team challenge's entry, in the right column.</summary>
    public const string TeamChallengeEntry = "HomeWidgets/TeamChallengeEntry";

    /// <summary>The left column below the crown, top down.</summary>
    public static IReadOnlyList<string> LeftColumn { get; } = [DailyChallengeEntry, JackpotEntry, PlayModeEntry, GamesEntry];

    /// <summary>The right column, top down.</summary>
    public static IReadOnlyList<string> RightColumn { get; } = [SmallMissionEntry, DailyEggEntry, SpecialOfferEntry, BoggleEntry, TeamChallengeEntry];

    /// <summary>Whether a feature has registered the widget of that name.</summary>
    public static bool Exists(string name) => Runtime.Current.Templates.Exists(name);
}
