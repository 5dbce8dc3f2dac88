/*
 * Checks what RemoteSwitches, AbTestGroups and AppGlobals answer for a given remote configuration.
 * Configure makes the fake platform return a document for getConfigString, initializes a new
 * PlatformBridge over it and installs that as AppGlobals.PlatformAPI, so it has to run before a
 * switch is read. The last two tests need no document: they check the guide and fixed levels and
 * the names built from package and domain.
 */
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Framework.Globals;

public sealed class RemoteSwitchesTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly FakePlatformSide _side = new();

    public void Dispose() => _host.Dispose();

    private void Configure(string? document)
    {
        // Set before Initialize, so the answer is there whenever the bridge asks; null plays a
        // platform without a configuration.
        _side.Answers["getConfigString"] = _ => document;
        var bridge = new PlatformBridge(_side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("{}")]
    [InlineData("{\"cross_mode\": 1, \"cross_mode\": 1}")]
    [InlineData("{\"interstial\": {\"interval\": 5, \"interval\": 6}}")]
    public void Without_a_usable_configuration_every_switch_takes_its_default(string? document)
    {
        // The last two documents repeat a key, at the top or in a nested object, and are refused
        // as a whole: cross_mode 1 does not turn the cross mode on, and the interval stays 60
        // instead of 5 or 6.
        Configure(document);
        Assert.True(RemoteSwitches.IsTeamChallengeEnable());
        Assert.False(RemoteSwitches.IsLittleMissonEnable());
        Assert.False(RemoteSwitches.IsCrossEnable());
        Assert.False(RemoteSwitches.IsMiniGameEnable());
        Assert.False(RemoteSwitches.IsJackpotModeEnabled());
        Assert.False(RemoteSwitches.IsBoggleModeEnabled());
        Assert.False(RemoteSwitches.IsCrownModeEnabled());
        Assert.False(RemoteSwitches.IsInDebugMode());
        Assert.Equal(25, RemoteSwitches.GetVideoRewardCoins());
        Assert.Equal(60, RemoteSwitches.GetInterstialInterval());
        Assert.Equal(1, RemoteSwitches.GetInterstialIntervalEnable());
        Assert.Equal(1, RemoteSwitches.GetVerifyIapEnabled()); // purchases stay verified
        Assert.Equal(0, RemoteSwitches.GetLevelGroupB());
        AbTestGroups.Check(AbTestKind.LevelGroup);
        Assert.False(AbTestGroups.TryEnter(AbTestKind.LevelGroup, out var group));
        Assert.Equal(AbTestGroup.None, group);
        // The kind None can be entered even without a configuration, unlike the level group above.
        Assert.True(AbTestGroups.TryEnter(AbTestKind.None, out _));
    }

    [Theory]
    [InlineData("{\"level_group\": 2}", 2, AbTestGroup.B)]
    [InlineData("{\"level_group\": \"2\"}", 2, AbTestGroup.B)]
    [InlineData("{\"level_group\": 4}", 0, AbTestGroup.None)]
    [InlineData("{\"level_group\": \"two\"}", 0, AbTestGroup.None)]
    public void The_level_group_experiment_follows_the_configuration(string document, int groupB, AbTestGroup expected)
    {
        Configure(document);
        // A 2 gives group B whether it is a number or a string, while 4 and the word "two" both
        // fall back to 0 and no group.
        Assert.Equal(groupB, RemoteSwitches.GetLevelGroupB());
        AbTestGroups.Check(AbTestKind.LevelGroup);
        Assert.Equal(expected == AbTestGroup.B, AbTestGroups.TryEnter(AbTestKind.LevelGroup, out var group));
        Assert.Equal(expected, group);
    }

    [Fact]
    public void Present_values_override_the_defaults()
    {
        // A switch given as the string "1" is on, while cross_mode 2 and mission_mode true leave
        // theirs off. A null counts as missing, so the reward stays at 25 coins.
        Configure("{\"team_challenge\": 0, \"boggle_mode\": \"1\", \"cross_mode\": 2, \"verify_iap\": 0, " +
                  "\"video_reward_coins\": null, \"interstial\": {}, \"mission_mode\": true}");
        Assert.False(RemoteSwitches.IsTeamChallengeEnable());
        Assert.True(RemoteSwitches.IsBoggleModeEnabled());
        Assert.False(RemoteSwitches.IsCrossEnable());
        Assert.False(RemoteSwitches.IsLittleMissonEnable());
        Assert.Equal(0, RemoteSwitches.GetVerifyIapEnabled());
        Assert.Equal(25, RemoteSwitches.GetVideoRewardCoins());
        // An interstial object that is present but empty gives 0 for both values; only a missing
        // one gives the defaults 60 and 1.
        Assert.Equal(0, RemoteSwitches.GetInterstialInterval());
        Assert.Equal(0, RemoteSwitches.GetInterstialIntervalEnable());
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(2, false, -1)]
    [InlineData(3, true, -1)]
    [InlineData(8, true, 8)]
    [InlineData(9, false, -1)]
    [InlineData(18, true, 18)]
    [InlineData(30, true, -1)]
    public void Guide_and_fixed_levels(int level, bool guide, int fixedId)
    {
        Assert.Equal(guide, AppGlobals.IsGuideLevel(level));
        // The id -1 means no fixed level. The two answers are independent: level 3 is a guide
        // level without a fixed id, level 8 is a guide level fixed to 8.
        Assert.Equal(fixedId, AppGlobals.GetFixedLevelId(level, 0f));
    }

    [Fact]
    public void Names_and_urls_are_built_from_the_package_and_domain()
    {
        Assert.Equal("com.brackwood.tallyfern.logbook.util.Utility", AppGlobals.GetJavaClassName("util.Utility"));
        AppGlobals.Domain = "http://127.0.0.1:8080/";
        // The domain ends in a slash and the path starts without one, so exactly one stands
        // between them.
        Assert.Equal("http://127.0.0.1:8080/level/weekHot", AppGlobals.GetUrl("level/weekHot"));
    }
}
