/*
 * Drives the conversion, behaviour and real-time reporters against a recording platform side and
 * checks which events reach it and with what arguments. The constructor puts a PlatformBridge over
 * the fake into AppGlobals before a test body runs, so the static reporters send through it, and
 * the tests read the recorded calls back. Once-only flags and counters are kept in LocalPrefs,
 * which lets a test seed a counter close to its limit instead of counting up to it.
 */
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Framework.Analytics;

public sealed class ConversionEventTrackerTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly FakePlatformSide _side = new();

    public ConversionEventTrackerTests()
    {
        var bridge = new PlatformBridge(_side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        _side.Answers["getValueByKey"] = _ => null; // no remote thresholds: the built-in ones apply
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives the first argument of each recorded call to the method, in call order, so a test can
    /// compare whole sequences; a first argument of another type than string fails the cast.
    /// </summary>
    private List<string> Sent(string method) => _side.Calls.Where(c => c.Method == method).Select(c => (string)c.Args[0]!).ToList();

    [Fact]
    public void Level_milestones_fire_once_each_at_their_threshold()
    {
        // 74 is one short of the first threshold, 75 fires it, and 80 is past it but finds the
        // flag already set. 300 fires the second threshold and 301 adds nothing, which leaves two
        // events from five calls.
        ConversionEventTracker.OnLevelFinish(74);
        ConversionEventTracker.OnLevelFinish(75);
        ConversionEventTracker.OnLevelFinish(80);
        ConversionEventTracker.OnLevelFinish(300);
        ConversionEventTracker.OnLevelFinish(301);
        Assert.Equal(new[] { "level_finish_75", "level_finish_300" }, Sent("sendEvent"));
        Assert.Empty(Sent("logEvent")); // app-event switches are off without configuration
        Assert.True(LocalPrefs.GetBool("adw_lf_75"));
    }

    [Fact]
    public void Equal_thresholds_share_a_flag_and_fire_once_per_channel()
    {
        // Each threshold now reads 75, so level 400 is past them all at once. The stored flag
        // carries the threshold in its name, as in "adw_lf_75", so equal thresholds meet in one
        // flag and each channel gets one event, not one per threshold.
        _side.Answers["getValueByKey"] = _ => 75;
        _side.Answers["isKeyEnable"] = _ => true;
        ConversionEventTracker.OnLevelFinish(400);
        ConversionEventTracker.OnLevelFinish(401);
        Assert.Equal(new[] { AdEventNames.EVENT_LOW_LEVEL_FINISH }, Sent("logEvent"));
        Assert.Equal(new[] { "level_finish_75" }, Sent("sendEvent"));
    }

    [Fact]
    public void Counted_milestones_count_up_to_their_ceiling()
    {
        // The event name carries the count reached: thirteen calls send nothing, and the
        // fourteenth sends "free_coin_video_14".
        for (int i = 0; i < 14; i++) ConversionEventTracker.LogVideoAdShow();
        Assert.Equal(new[] { "free_coin_video_14" }, Sent("sendEvent"));
        Assert.Equal(14, LocalPrefs.GetInt("free_coins_video_cnt"));

        // A counter seeded at 5001 stays there and sends nothing, while one seeded at 5000 still
        // moves to 5001 and sends its event. Counting therefore stops only once the stored value
        // is above 5000.
        LocalPrefs.SetInt("mission_finish_cnt", 5001);
        ConversionEventTracker.LogMissionFinish();
        Assert.Equal(5001, LocalPrefs.GetInt("mission_finish_cnt"));
        LocalPrefs.SetInt("chest_click_cnt", 5000);
        ConversionEventTracker.LogChestClick();
        Assert.Equal(5001, LocalPrefs.GetInt("chest_click_cnt"));
        Assert.Equal(new[] { "free_coin_video_14", "reward_chest_click_2" }, Sent("sendEvent"));
    }

    [Fact]
    public void Login_and_shop_reports()
    {
        ConversionEventTracker.LogFBLogin();
        ConversionEventTracker.LogFBLogin();
        Assert.Equal(new[] { "login_with_fb" }, Sent("sendEvent"));

        ConversionEventTracker.LogOpenShop("game_props");
        // The second opening is what produces "shop_open_2", which must be the last single event
        // sent, after the login event from above.
        ConversionEventTracker.LogOpenShop("game_props");
        Assert.Equal(new object?[] { "shop_open", "game_props", "0" }, _side.Last("sendEvents"));
        Assert.Equal("shop_open_2", Sent("sendEvent")[^1]);
    }

    [Fact]
    public void Behaviour_reports_follow_the_platform_switch_and_carry_the_info_line()
    {
        _side.Answers["isUserBehaviorLogEnable"] = _ => false;
        UserBehaviorReporter.recordUserBehavior("Play_hint");
        Assert.Empty(Sent("sendEvent"));

        // Only the answer changes between the two identical reports, so this also shows that the
        // switch is asked again for each report and not remembered from the first.
        _side.Answers["isUserBehaviorLogEnable"] = _ => true;
        UserBehaviorReporter.recordUserBehavior("Play_hint");
        Assert.Equal(new object?[] { "Play_hint", "{\"info\":\"0@0@0@0@0@0\"}" }, _side.Last("sendEvent"));
    }

    [Fact]
    public void Real_time_lines_use_one_number_form_whatever_the_language()
    {
        RealTimeEventLogger.LogGusetLogin("start");
        Assert.Equal(new object?[] { "login_guest", "start", "" }, _side.Last("sendRealTimeEvents"));

        // German formatting would write 1.5 as "1,5"; the expected line keeps the point, so the
        // number must be formatted without regard to the current culture.
        using (new CultureScope("de-DE")) RealTimeEventLogger.LogChestStrategyTrigger("level", 1.5f, 3);
        Assert.Equal("0@0@0@1.5@3@0@0@0@0@0@0@0@0", _side.Last("sendRealTimeEvents")[2]);

        // The amounts 50, 1, 2, 3 and 600 land in the second to sixth places of the line, and with
        // both special-order flags set the last place reads 5.99.
        RealTimeEventLogger.LogChestReward("chest", new ChestRewardSummary(50, 1, 2, 3, InfiniteHintSeconds: 600,
            SpecialOrderEnabled: true, SpecialOrderIsSuperBundle: true));
        Assert.Equal(new object?[] { "reward", "chest", "0@50@1@2@3@600@0@5.99" }, _side.Last("sendRealTimeEvents"));
        RealTimeEventLogger.LogLevelOrderGuide("show", "big_bundle");
        Assert.Equal("big_bundle@0@0@0@0@0@0@0@0@0@0@0", _side.Last("sendRealTimeEvents")[2]);
    }
}
