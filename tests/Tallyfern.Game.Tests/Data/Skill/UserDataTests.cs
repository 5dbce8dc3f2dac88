/*
 * Checks the player's skill data: the target difficulty of the next level, the rating and its
 * best, prop and video counts, the chest factor and the Elo step. State travels through
 * LocalPrefs, so tests write the keys before building a UserData and build a second one to see
 * what was stored. ScriptedRandom pins each draw to a known point of its range, which lets exact
 * bounds be asserted. EconomyFixture surrounds each test with the game services and collects the
 * reported events.
 */
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Data.Economy;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Skill;

public sealed class UserDataTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The bands are offsets from a starting rating of 140: order 5 gives -10 to -1, order 20 gives
    /// -20 to +9, order 40 gives -30 to +19 and order 80 gives 0 to +49.
    /// </summary>
    [Theory]
    [InlineData(5, 130, 139)]
    [InlineData(20, 120, 149)]
    [InlineData(40, 110, 159)]
    [InlineData(80, 140, 189)]
    public void Early_targets_stay_in_their_band_of_the_rating(int order, int lowest, int highest)
    {
        Assert.Equal(lowest, new UserData(random: new ScriptedRandom(0)).GetNextLevelDifficulty(order));
        Assert.Equal(highest, new UserData(random: new ScriptedRandom(0.9999)).GetNextLevelDifficulty(order));
        // The scripted draws pin the two ends; this repeatable seeded run checks that draws in
        // between stay inside them.
        var seeded = new UserData(random: new Random(7));
        for (int i = 0; i < 500; i++)
            Assert.InRange(seeded.GetNextLevelDifficulty(order), lowest, highest);
    }

    [Fact]
    public void The_first_order_above_fifty_is_remembered_as_the_start_and_never_moved()
    {
        var user = new UserData(random: new Random(1));
        user.GetNextLevelDifficulty(30);
        // Order 30 must leave the key absent, so that 57 can become the start; 90 then finds it
        // set and leaves it alone.
        Assert.False(LocalPrefs.HasKey(UserData.InitStartLevelKey));
        user.GetNextLevelDifficulty(57);
        user.GetNextLevelDifficulty(90);
        Assert.Equal(57, LocalPrefs.GetInt(UserData.InitStartLevelKey));
    }

    /// <summary>
    /// Five props over the 50 orders from 100 to 150 is 0.1 per order. In the last row a half-way
    /// draw gives 350, midway between the rating 300 and the best 400; the plain offset of 0 to 49
    /// would give 325.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.0, 260f, "less")]
    [InlineData(300f, 0.0, 300f, "between")]
    [InlineData(300f, 0.5, 350f, "between")]
    public void A_player_who_rarely_uses_props_is_matched_toward_their_best_rating(float ability, double share, float target, string tag)
    {
        Rated(ability: ability, best: 400f, props: 5, start: 100);
        var user = new UserData(random: new ScriptedRandom(share));
        Assert.Equal(target, user.GetNextLevelDifficulty(150));
        var report = Assert.Single(_game.RealTimeEvents, e => e.Name == "match_strategy_trigger");
        Assert.Equal(tag, report.Value);
    }

    /// <summary>
    /// Same ratings as the "less" row above; with more props used the target stays at 200 instead
    /// of 260, and no event is sent.
    /// </summary>
    [Fact]
    public void A_player_who_leans_on_props_keeps_the_plain_target()
    {
        Rated(ability: 200f, best: 400f, props: 20, start: 100); // 20 / 50 = 0.4
        Assert.Equal(200f, new UserData(random: new ScriptedRandom(0)).GetNextLevelDifficulty(150));
        Assert.DoesNotContain(_game.RealTimeEvents, e => e.Name == "match_strategy_trigger");
    }

    /// <summary>
    /// The last two columns are the range of the extra lift, upper end exclusive. The rows with 0
    /// and 1 allow a lift of 0 only: one has a high target at order 2500, the other an order of
    /// 450.
    /// </summary>
    [Theory]
    [InlineData(600, 250f, 50, 100)]
    [InlineData(1200, 450f, 100, 150)]
    [InlineData(2500, 550f, 150, 250)]
    [InlineData(2500, 620f, 0, 1)]
    [InlineData(450, 250f, 0, 1)]
    public void Long_time_players_are_lifted_while_their_target_is_low(int order, float plain, int lowest, int highestExclusive)
    {
        // Start close to the order so the best-rating rule stays out; the first draw adds nothing.
        Rated(ability: plain, best: plain, props: 0, start: order - 5);
        var user = new UserData(random: new ScriptedRandom(0));
        Assert.Equal(plain + lowest, user.GetNextLevelDifficulty(order));
        var top = new UserData(random: new ScriptedRandom(0.9999));
        // Two draws add up at their highest values: for order 600 that is 250 + 49 + 99 = 398.
        Assert.Equal(plain + 49 + (highestExclusive - 1), top.GetNextLevelDifficulty(order), 3);
    }

    [Fact]
    public void The_rating_never_drops_below_zero_and_the_best_is_kept()
    {
        Rated(ability: 150f, best: 150f, props: 0, start: 0);
        var user = new UserData();
        user.UpdateUserAbility(-200f);
        Assert.Equal(0f, user.UserAbility);
        Assert.Equal(150f, user.HistoryMaxAbility);
        // A change this small leaves the rating at exactly 0.
        user.UpdateUserAbility(0.0005f);
        Assert.Equal(0f, user.UserAbility);
        // NaN must be ignored; had it been added, the next sum would be NaN as well and 180 could
        // not come out.
        user.UpdateUserAbility(float.NaN);
        user.UpdateUserAbility(180f);
        var reloaded = new UserData();
        Assert.Equal(180f, reloaded.UserAbility);
        Assert.Equal(180f, reloaded.HistoryMaxAbility);
    }

    [Fact]
    public void A_damaged_stored_rating_falls_back_and_the_best_never_lags_the_rating()
    {
        // An unusable stored rating is replaced by 140. Below, a stored best of 200 under a rating
        // of 300 is raised to 300.
        LocalPrefs.SetFloat(UserData.AbilityKey, float.NaN);
        Assert.Equal(140f, new UserData().UserAbility);
        LocalPrefs.SetFloat(UserData.AbilityKey, 300f);
        LocalPrefs.SetFloat(UserData.HistoryMaxAbilityKey, 200f);
        Assert.Equal(300f, new UserData().HistoryMaxAbility);
    }

    [Fact]
    public void Prop_and_video_counts_are_stored_at_once_and_the_video_feeds_the_ad_limit()
    {
        // Puts the player in the ad limit group, so that the video view is expected to raise the
        // ad limit count too.
        _game.Side.Answers["getAdTestType"] = _ => MonetizationRules.AdLimitGroup;
        var user = new UserData();
        user.RecordUsedProp(PropUseType.Hint);
        user.RecordUsedProp(PropUseType.Hint);
        user.RecordUsedProp(PropUseType.Bomb);
        user.RecordVidoeAdView();
        var reloaded = new UserData();
        // No save is called, so the second UserData proves each record call stores its count. The
        // total of 3 is two hints plus one bomb.
        Assert.Equal((3, 2, 1, 0, 1), (reloaded.PropUsedCount, reloaded.HintUsedCount, reloaded.BombUsedCount, reloaded.BigHintUsedCount, reloaded.VideoAdViewCount));
        Assert.Equal(1, LocalPrefs.GetInt(MonetizationRules.KEY_AD_LIMIT_COUNT));
    }

    /// <summary>
    /// Eight props and one video over 20 passed levels trigger the change. One prop fewer or one
    /// video more stops it, and with no level passed the answer is false even with 10 props.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, false)]
    [InlineData(20, 8, 1, true)]
    [InlineData(20, 7, 1, false)]
    [InlineData(20, 8, 2, false)]
    public void Reward_change_triggers_on_many_props_and_few_videos(int passed, int props, int videos, bool expected)
    {
        PlayerProgress.PassedUpTo(passed);
        LocalPrefs.SetInt(UserData.PropUsedKey, props);
        LocalPrefs.SetInt(UserData.VideoAdViewKey, videos);
        Assert.Equal(expected, new UserData().IsTriggeRewardChange());
    }

    [Theory]
    [InlineData(1.5f, false, 1f)]
    [InlineData(1.5f, true, 2f)]
    [InlineData(1f, false, 1f)]
    [InlineData(1f, true, 1.5f)]
    public void The_chest_factor_climbs_and_falls_by_half_within_one_and_two(float stored, bool trigger, float expected)
    {
        LocalPrefs.SetFloat(UserData.ChestFactorKey, stored);
        // This call is more than a read: it moves the factor by 0.5, clamps it to 1 to 2 and
        // stores it, so a second call would move it again.
        Assert.Equal(expected, new UserData().GetChestFactor(trigger), 4);
        Assert.Equal(expected, LocalPrefs.GetFloat(UserData.ChestFactorKey), 4);
    }

    /// <summary>
    /// The limits belong to the higher band: 400 already gives 24 and 900 already gives 16.
    /// </summary>
    [Theory]
    [InlineData(0f, 32)]
    [InlineData(399.9f, 32)]
    [InlineData(400f, 24)]
    [InlineData(899f, 24)]
    [InlineData(900f, 16)]
    public void The_elo_step_shrinks_as_the_rating_grows(float rating, int k) => Assert.Equal(k, UserData.GetK(rating));

    /// <summary>
    /// Must run before the UserData under test is built. A start of 0 leaves the key unset, as for
    /// a player whose start has not been remembered.
    /// </summary>
    private static void Rated(float ability, float best, int props, int start)
    {
        LocalPrefs.SetFloat(UserData.AbilityKey, ability);
        LocalPrefs.SetFloat(UserData.HistoryMaxAbilityKey, best);
        LocalPrefs.SetInt(UserData.PropUsedKey, props);
        if (start > 0) LocalPrefs.SetInt(UserData.InitStartLevelKey, start);
    }
}
