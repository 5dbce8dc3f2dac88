/*
 * Checks which words advance each word mission and what the reward cycle gives, announces and
 * changes when claimed. The constructor builds the shared setup in order: a host, a hand-moved
 * server clock on its runtime, the mission switch, then a started controller. The word tests open
 * a mission through MissionRig and read the controller's level progress. The reward tests call the
 * static MissionRewards and look for the effect in hints, coins, timed boosts or stored keys.
 * xUnit makes a new instance for each case, so each has its own host, released by Dispose.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>Which answers each word mission counts, and what each claim of the seven-reward cycle gives.</summary>
public sealed class MissionKindsAndRewardsTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly ManualServerClock _clock;
    private readonly MissionController _missions;

    public MissionKindsAndRewardsTests()
    {
        // MissionRig.Start runs the controller's OnInit and OnStart at once, so the clock and the
        // mission switch are put in place before it.
        _clock = ManualServerClock.Install(_host.Runtime);
        MissionRig.SwitchMissionsOn();
        _missions = MissionRig.Start();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row is one word under one open mission. TOP has three letters and misses the long-words
    /// mission, while TREE with four counts. For the special-letter mission the letter is E: case
    /// does not matter, and TREE counts 1 although it holds two. An ordinary answer adds nothing
    /// while the extra-word mission runs.
    /// </summary>
    [Theory]
    [InlineData(WordMission.ID_NORMAL_WORDS, "TOP", 1)]
    [InlineData(WordMission.ID_NORMAL_WORDS, "AT", 1)]
    [InlineData(WordMission.ID_LONG_LETTER_WORDS, "TOP", 0)]
    [InlineData(WordMission.ID_LONG_LETTER_WORDS, "TREE", 1)]
    [InlineData(WordMission.ID_SPECIAL_LETTER_WORDS, "TREE", 1)]
    [InlineData(WordMission.ID_SPECIAL_LETTER_WORDS, "tree", 1)]
    [InlineData(WordMission.ID_SPECIAL_LETTER_WORDS, "TOP", 0)]
    [InlineData(ExtraWordMission.ID, "TREE", 0)]
    public void EachWordMissionCountsItsOwnAnswers(int mission, string word, int counted)
    {
        MissionRig.Open(_missions, mission);
        WordMission.RecordMissionProgress(word);
        Assert.Equal(counted, _missions.GetLevelMissionProgress());
    }

    [Theory]
    [InlineData(PassLevelMission.ID, true)]
    [InlineData(PostcardMission.ID, false)]
    public void AKindOfTheBaseShapeIsActiveWhileItsMissionRuns(int open, bool active)
    {
        MissionRig.Open(_missions, open);
        // LevelsKind supplies only the mission id, so its answer comes from BaseMission; it must
        // agree with the static check on PassLevelMission, both when that mission runs and when
        // another one does.
        Assert.Equal(active, new LevelsKind().IsMissionActive());
        Assert.Equal(active, PassLevelMission.IsActive());
    }

    /// <summary>The levels mission in the base shape.</summary>
    private sealed class LevelsKind : BaseMission
    {
        public override int GetMissionId() => PassLevelMission.ID;

        public override string GetMissionName() => "";

        public override void RecordMissionProgress() { }
    }

    [Fact]
    public void TheSpecialLetterIsDrawnWhenItsMissionOpensAndKept()
    {
        MissionRig.Open(_missions, WordMission.ID_SPECIAL_LETTER_WORDS);
        Assert.Equal("E", LocalPrefs.GetString(WordMission.KEY_SPECIAL_LETTER));
        // Removing the stored letter forces the next read to produce it again. The read must give
        // the same E and also write it back, which the last assertion checks.
        LocalPrefs.DeleteKey(WordMission.KEY_SPECIAL_LETTER);
        Assert.Equal("E", WordMission.GetLetterOfSpecialWord());
        Assert.True(LocalPrefs.HasKey(WordMission.KEY_SPECIAL_LETTER));
    }

    /// <summary>
    /// The rows fit ((n - 1) mod 7) + 1, with 0 raised to 1: 8 triggers give 1, and 14 give 7 where
    /// a plain remainder would give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(14, 7)]
    public void TheRewardIndexRunsInACycleOfSeven(int triggers, int index) => Assert.Equal(index, MissionRewards.RewardIndexFor(triggers));

    /// <summary>
    /// The boundary is 200 coins: a player with 199 gets 200 coins and no discount, one with
    /// exactly 200 gets the discount and no coins.
    /// </summary>
    [Theory]
    [InlineData(3, 200, 0, true)]
    [InlineData(3, 199, 200, false)]
    [InlineData(7, 5000, 0, true)]
    public void TheThirdAndSeventhGiveCoinsToAPoorPlayerElseTheDiscount(int index, int coins, int rewardCoins, bool discount)
    {
        var reward = MissionRewards.RewardFor(index, coins);
        Assert.Equal(rewardCoins, reward.coins);
        Assert.Equal(discount, reward.discountProp.enable);
        // The length and rate are compared only when the discount is enabled: 1800 seconds is 30
        // minutes, and 0.5 is announced as 50% off.
        if (discount) Assert.Equal((1800, 0.5f), (reward.discountProp.seconds, reward.discountProp.off));
    }

    /// <summary>
    /// The second value is the player's coin balance, which decides between the two rows for index
    /// 3: 100 brings the coins, 500 the discount.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "4 Hints")]
    [InlineData(2, 0, "Unlimited Hints for 10 min")]
    [InlineData(3, 100, "200 Coins")]
    [InlineData(3, 500, "50% off Props for 30 min")]
    [InlineData(5, 0, "x3 Chest Rewards for 30 min")]
    [InlineData(6, 0, "25% off a Special Offer for 60 min")]
    public void EachRewardIsAnnouncedWithWhatItGivesAndForHowLong(int index, int coins, string said) =>
        Assert.Equal(said, MissionRewards.Describe(MissionRewards.RewardFor(index, coins)));

    [Fact]
    public void ClaimingHintsAndUnlimitedHintsGrantsAtOnceAndTheBoostRunsFromThatSecond()
    {
        // The balance is read before the claim, so the test depends on the gain of 4 and not on
        // how many hints a new player starts with.
        int hints = ConsumableManager.GetHints();
        var first = MissionRewards.RewardFor(1, 0);
        Assert.Null(first.specialOrder);
        MissionRewards.CollectReward(first);
        Assert.Equal(hints + 4, ConsumableManager.GetHints());

        MissionRewards.CollectReward(MissionRewards.RewardFor(2, 0));
        Assert.True(MissionRewards.IsInfiniteHintEnable());
        Assert.True(TimedBoosts.IsRunning(BoostKind.InfiniteHint));
        // The boost lasts 600 seconds from the claim. It still runs at 599 and has ended at
        // exactly 600, so the end second itself is outside it.
        _clock.Advance(599);
        Assert.True(MissionRewards.IsInfiniteHintEnable());
        _clock.Advance(1);
        Assert.False(MissionRewards.IsInfiniteHintEnable());
    }

    [Fact]
    public void TheTrebleAndTheOrderRecordTheirBoostsAndTheOrderShowsTheFloatingOffer()
    {
        int offers = 0;
        // The listener counts the floating offer's event: it must stay at 0 after the treble and
        // reach 1 after the order.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SHOW_FLOAT_IAP_GUIDE, () => offers++);
        MissionRewards.CollectReward(MissionRewards.RewardFor(5, 0));
        Assert.True(MissionRewards.IsMultipleRewardEnable());
        // The clock is not advanced between claim and reading, so the full time is left. Thirty
        // minutes is shown as mm:ss, the order's sixty as hh:mm:ss.
        Assert.Equal("30:00", TimedRewardClock.GetMultipleRewardTimeLeft());
        Assert.Equal(0, offers);

        MissionRewards.CollectReward(MissionRewards.RewardFor(6, 0));
        Assert.True(MissionRewards.IsSpecialOrderEnable());
        Assert.True(TimedBoosts.IsRunning(BoostKind.SpecialOrder));
        Assert.Equal("01:00:00", TimedRewardClock.GetSpecialOrderTimeLeft());
        Assert.Equal(1, offers);
        Assert.Equal(MissionRewards.IapGuideRewardSource, LocalPrefs.GetString(IAPGuideManager.KEY_IAP_GUIDE_SOURCE));
    }

    [Fact]
    public void TheCoinsOfAClaimAreLeftToTheRewardDialogsFlight()
    {
        int coins = ConsumableManager.GetCredits();
        // With 0 coins, index 3 is the 200-coin reward, yet collecting it leaves the balance
        // alone; paying here as well would credit the player twice. A null reward is accepted and
        // changes nothing.
        MissionRewards.CollectReward(MissionRewards.RewardFor(3, 0));
        MissionRewards.CollectReward(null);
        Assert.Equal(coins, ConsumableManager.GetCredits());
    }

    [Theory]
    [InlineData(1, "Reward_hints")]
    [InlineData(2, "Reward_infinite_hint")]
    [InlineData(5, "Reward_chest_triple")]
    [InlineData(6, "null")]
    public void EachRewardHasItsReportName(int index, string name)
    {
        MissionRig.Open(_missions, 1);
        // The report name takes no argument, so the index reaches it through the stored trigger
        // count. The count is set after Open, which writes that key too, and OnInit runs again to
        // take it up. Index 6 expects the text "null", not a null reference.
        LocalPrefs.SetInt(MissionController.TriggerCountKey, index);
        _missions.OnInit();
        Assert.Equal(name, MissionAnalytics.GetMissionRewardEventName());
    }
}
