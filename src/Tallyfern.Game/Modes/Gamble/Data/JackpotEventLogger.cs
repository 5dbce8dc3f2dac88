/*
 * Funnels the Gamble mode's reports through Send, which passes each one first to the platform's
 * real-time event and then to the behaviour log. Home reports call Send directly, while reports
 * from inside a play go through Game, which fixes the event name and the chapter-bearing context.
 * Nothing is cached here: level, plays, chapter and item counts are read from their owners during
 * the call, so a caller must log before or after changing them according to which figures it wants
 * reported.
 */
using System.Globalization;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Gamble.Data;

/// <summary>
/// The Gamble mode's reports, each sent twice: as a real-time event and as a behaviour-log event. The figures are
/// read at the moment of the send: "level@plays@coins@hints@big hints@hammers" on Home, with the chapter after the
/// plays in the game.
/// </summary>
public static class JackpotEventLogger
{
    /// <summary>
    /// Unlike the info dialog's reports, this one carries the context as the event's value and
    /// leaves the extra empty, as there is no action to name.
    /// </summary>
    public static void LogHomeEntryClick() => Send("jackpot_entry_clk", GetHomeContext(), "", "Jackpot_entry_clk", home: true);

    public static void LogInfoPlayClick() => Send("jackpot_info", "play", GetHomeContext(), "Jackpot_info_play_clk", home: true);

    public static void LogInfoPlayHelpClick() => Send("jackpot_info", "howplay", GetHomeContext(), "Jackpot_info_howplay_clk", home: true);

    public static void LogChallengeEnter() => Game("cl_enter", "Jackpot_game_enter");

    public static void LogChallengeExit() => Game("cl_exit", "Jackpot_game_exit");

    public static void LogPassClick() => Game("pass", "Jackpot_game_pass");

    public static void LogShuffleWordClick() => Game("shuffle", "Jackpot_game_shuffle");

    public static void LogSuccessShow() => Game("success_show", "Jackpot_success_show");

    public static void LogAllChallengePass() => Game("all_pass", "Jackpot_pass_all_challenge");

    public static void LogSuccessContinue() => Game("success_continue", "Jackpot_success_continue");

    public static void LogSuccessQuit() => Game("success_quit", "Jackpot_success_quit");

    public static void LogFaliureShow() => Game("failure_show", "Jackpot_failure_show");

    /// <summary>
    /// The two names are independent strings: the real-time action starts with "failure", the
    /// behaviour-log name with "Jackpot_fail".
    /// </summary>
    public static void LogFaliureQuit() => Game("failure_quit", "Jackpot_fail_quit");

    public static void LogFaliureResttart() => Game("failure_restart", "Jackpot_fail_restart");

    public static string GetHomeContext() => Join(SceneNavigator.CurrentLevel(), PlayTimes(), ConsumableManager.GetCredits(),
        ConsumableManager.GetHints(), ConsumableManager.GetBigHints(), ConsumableManager.GetBombs());

    /// <summary>
    /// Seven figures against Home's six: level 12, 3 plays, chapter 2, 250 coins and 4, 1 and 0
    /// items give "12@3@2@250@4@1@0". Fields are known only by position, so inserting one shifts
    /// those after it.
    /// </summary>
    public static string GetGameContext() => Join(SceneNavigator.CurrentLevel(), PlayTimes(), AppGlobals.GambleChapter,
        ConsumableManager.GetCredits(), ConsumableManager.GetHints(), ConsumableManager.GetBigHints(), ConsumableManager.GetBombs());

    private static void Game(string action, string firebaseName) => Send("jackpot_game", action, GetGameContext(), firebaseName, home: false);

    /// <summary>
    /// The flag chooses the context for the behaviour log only; the real-time event uses what the
    /// caller already put in value and extra.
    /// </summary>
    private static void Send(string name, string value, string extra, string firebaseName, bool home)
    {
        AppGlobals.PlatformAPI.ReportRealTimeEvent(name, value, extra);
        UserBehaviorReporter.SendEvent(firebaseName, home ? GetHomeContext() : GetGameContext());
    }

    private static int PlayTimes() => LocalPrefs.GetInt(GambleLevelDataManager.KEY_TOTAL_PLAY_TIMES);

    private static string Join(params int[] values) => string.Join("@", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
