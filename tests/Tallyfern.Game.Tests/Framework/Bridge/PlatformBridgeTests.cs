/*
 * Checks how PlatformBridge passes game calls to the device side and what it answers when that
 * side cannot be reached. A FakePlatformSide stands in for the device, recording each call and
 * answering from a table keyed by method name. Calls only get through after Initialize has bound
 * the platform classes; before that, the bridge falls back to fixed defaults. The game host
 * supplies the log that one test reads.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Tests.Framework.Bridge;

public sealed class PlatformBridgeTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly FakePlatformSide _side = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Level 42 and 1250 credits are the values looked for in the config call; being distinct, they
    /// show which argument is which.
    /// </summary>
    private sealed class Stats : IPlayerStats
    {
        public int CurrentLevel => 42;
        public int MaxPassedLevel => 41;
        public int PropUsedCount => 0;
        public int VideoAdViewCount => 0;
        public int HintUsedCount => 0;
        public int BombUsedCount => 0;
        public int BigHintUsedCount => 0;
        public int Credits => 1250;
        public int Stars => 0;
        public int Hints => 0;
        public int BigHints => 0;
        public int Bombs => 0;
    }

    /// <summary>
    /// Shared by a bridge that was never initialised and one that has no side at all, so both must
    /// answer alike.
    /// </summary>
    private static void AssertDefaults(IPlatformBridge bridge)
    {
        Assert.Null(bridge.GetConfigString(false));
        Assert.True(bridge.IsNotificationOn());
        Assert.Equal(1, bridge.GetAdLimitTestType());
        Assert.Equal(10, bridge.GetAdLimitCount());
        Assert.Equal(14400, bridge.GetAdLimitTime());
        Assert.Equal(1, bridge.GetIAPGuideTestType());
        Assert.Equal(1, bridge.GetPurchasedGuideTestType());
        // The caller's own fallback comes back, here 7, not a constant of the bridge.
        Assert.Equal(7, bridge.GetValueByRemoteKey("evt_fb_lfx", 7));
        Assert.False(bridge.IsFucEnableByRemoteKey("evt_fb_lfx_on"));
        Assert.Equal("", bridge.GetReferKeyword());
        Assert.False(string.IsNullOrEmpty(bridge.GetVersionName()));
        Assert.False(bridge.TryVerifyGiftCode("CODE"));
        Assert.False(bridge.IsAdFreeUser());
        Assert.False(bridge.HasBang());
        Assert.Null(bridge.eud("x"));
        // These two return nothing, so the check is that they do not throw.
        bridge.MakePurchase("coin_2");
        bridge.ReportEvent("shop_open", "home", 3);
    }

    [Fact]
    public void Before_initialising_and_without_a_platform_every_operation_answers_its_default()
    {
        AssertDefaults(new PlatformBridge(_side));
        AssertDefaults(new PlatformBridge(side: null));
        Assert.Empty(_side.Calls);
    }

    [Fact]
    public void A_failed_binding_is_logged_and_leaves_the_later_classes_unbound()
    {
        _side.FailOn = PlatformClassNames.Notification;
        // With an answer of 99 ready, getting 5 back below proves that the call never reached the
        // device.
        _side.Answers["getValueByKey"] = _ => 99;
        var bridge = new PlatformBridge(_side);
        bridge.Initialize();

        Assert.True(_host.Log.Contains("API initialize failed!", LogLevel.Error));
        bridge.ReportEvent("a", 1, 2);
        // Event reporting still works, so a class bound before the failure stays usable.
        Assert.Equal("sendEvents", _side.Calls.Single().Method);
        Assert.True(bridge.IsNotificationOn());
        Assert.Equal(5, bridge.GetValueByRemoteKey("evt", 5));
        Assert.Null(bridge.AdBridgeClass);
    }

    [Fact]
    public void Gift_codes_answer_what_the_platform_answered()
    {
        var bridge = new PlatformBridge(_side);
        bridge.Initialize();
        _side.Answers["verifyGiftCode"] = args => (string)args[0]! == "GOOD";
        Assert.True(bridge.TryVerifyGiftCode("GOOD"));
        Assert.False(bridge.TryVerifyGiftCode("BAD"));
        // The count is taken before the last code so that the test can show it is refused without
        // a device call.
        int calls = _side.Calls.Count;
        Assert.False(bridge.TryVerifyGiftCode(""));
        Assert.Equal(calls, _side.Calls.Count);
    }

    [Fact]
    public void Arguments_cross_as_the_platform_expects_them()
    {
        PlayerStats.Source = new Stats();
        var bridge = new PlatformBridge(_side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;

        bridge.MakePurchase("coin_5");
        // With no config answer the second argument is "1"; once verify_iap is 0 in the config, it
        // becomes "0".
        Assert.Equal(new object?[] { "coin_5", "1" }, _side.Last("buyCredits"));
        _side.Answers["getConfigString"] = _ => "{\"verify_iap\": 0}";
        bridge.MakePurchase("coin_5");
        Assert.Equal(new object?[] { "coin_5", "0" }, _side.Last("buyCredits"));

        bridge.GetConfigString(true);
        var config = _side.Last("getConfigString");
        Assert.Equal(11, config.Length);
        Assert.Equal(new object?[] { "", "42", "1250" }, config.Take(3));
        // The flag crosses as .NET text, with a capital T, in the last of eleven places.
        Assert.Equal("True", config[10]);

        bridge.SetIsNotificationOn(true);
        // Here a bool crosses as the number 1, unlike the text flag above.
        Assert.Equal(new object?[] { 1 }, _side.Last("setIsNotificationOn"));

        // German formatting would write 0,5, so the dot expected below shows that the number is
        // formatted independently of the culture.
        using (new CultureScope("de-DE")) bridge.ReportRealTimeEvent("reward", 0.5f, "x");
        Assert.Equal(new object?[] { "reward", "0.5", "x" }, _side.Last("sendRealTimeEvents"));
        Assert.StartsWith("com.brackwood.tallyfern.logbook.analytics.", _side.Calls[^1].Class, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failure_inside_a_bound_call_reaches_the_caller()
    {
        var bridge = new PlatformBridge(_side);
        bridge.Initialize();
        _side.Answers["rateUs"] = _ => throw new InvalidOperationException("store app missing");
        // Only binding failures are logged and absorbed; an exception thrown by a call on a bound
        // class is passed on.
        Assert.Throws<InvalidOperationException>(bridge.RateUs);
    }
}
