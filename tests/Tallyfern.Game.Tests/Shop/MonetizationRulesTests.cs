/*
 * Checks the rules that limit rewarded videos and choose the dialog for a player short of coins.
 * The constructor installs a server clock moved by hand, registers the shop dialogs and puts the
 * player in the ad limit group. Tests then set a group through the fake platform's answers and
 * their state through stored preferences, before asking MonetizationRules for its decision.
 */
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Shop;

public sealed class MonetizationRulesTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();
    private readonly ManualServerClock _clock;

    public MonetizationRulesTests()
    {
        _clock = ManualServerClock.Install(_host.Host.Runtime);
        ShopTemplates.Register(_host.Host.Runtime);
        Group("getAdTestType", MonetizationRules.AdLimitGroup);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Replaces the platform's answer for one method, so a test can override the group that the
    /// constructor chose.
    /// </summary>
    private void Group(string method, int value) => _host.Platform.Answers[method] = _ => value;

    [Fact]
    public void The_tenth_counted_view_starts_a_window_that_takes_no_count_and_ends_after_its_length()
    {
        // Nine views stay one short of the limit: they are stored, and no end time is set yet.
        for (int i = 0; i < 9; i++) MonetizationRules.RecordAdViewCountForLimit();
        Assert.Equal(9, LocalPrefs.GetInt(MonetizationRules.KEY_AD_LIMIT_COUNT));
        Assert.Equal(0, MonetizationRules.GetAdLimitEndTime());

        MonetizationRules.RecordAdViewCountForLimit();
        Assert.Equal(0, LocalPrefs.GetInt(MonetizationRules.KEY_AD_LIMIT_COUNT));
        // The tenth view resets the count to 0 and sets the end 14400 seconds (four hours) ahead.
        Assert.Equal(_clock.Seconds + 14400, MonetizationRules.GetAdLimitEndTime());

        // One second has to pass first: an end a full 14400 seconds ahead does not count as a
        // window, but 14399 does.
        _clock.Advance(1);
        Assert.True(MonetizationRules.IsInAdLimitEnableTime());
        MonetizationRules.RecordAdViewCountForLimit();
        Assert.Equal(0, LocalPrefs.GetInt(MonetizationRules.KEY_AD_LIMIT_COUNT));

        // 1 + 14399 seconds brings the clock exactly to the end time, which is already outside the
        // window, so counting starts again at 1.
        _clock.Advance(14399);
        Assert.False(MonetizationRules.IsInAdLimitEnableTime());
        MonetizationRules.RecordAdViewCountForLimit();
        Assert.Equal(1, LocalPrefs.GetInt(MonetizationRules.KEY_AD_LIMIT_COUNT));
    }

    [Fact]
    public void Outside_the_ad_limit_group_views_are_not_counted()
    {
        Group("getAdTestType", 1);
        // Twelve views would be enough to start a window if they were counted.
        for (int i = 0; i < 12; i++) MonetizationRules.RecordAdViewCountForLimit();
        Assert.False(LocalPrefs.HasKey(MonetizationRules.KEY_AD_LIMIT_COUNT));
        Assert.False(MonetizationRules.IsAdLimitMode());
    }

    /// <summary>
    /// Videos stop when the end lies ahead by less than 14400 seconds and the player has passed
    /// enough levels. An end 600 seconds ahead stops them at 30 passed levels but not at 19, and an
    /// end at the present second is already over.
    /// </summary>
    [Theory]
    [InlineData(600, 30, false)]
    [InlineData(600, 19, true)]
    // An end one window length or more ahead (the server clock moved back) is no window.
    [InlineData(14400, 30, true)]
    [InlineData(20000, 30, true)]
    [InlineData(0, 30, true)]
    public void Videos_stop_only_inside_a_window_for_players_past_level_twenty(int endAhead, int passed, bool videos)
    {
        PlayerProgress.PassedUpTo(passed);
        LocalPrefs.SetInt(MonetizationRules.KEY_AD_LIMIT_END_TIME, (int)_clock.Seconds + endAhead);
        Assert.Equal(videos, MonetizationRules.IsVideoAdEnable());
    }

    /// <summary>
    /// A player who has not paid, or is in group 1, gets the shop. Group 3 picks the refill by the
    /// missing prop, while group 2 goes by the last SKU: a bundle leads to the bundle dialog,
    /// anything else here to the coin refill.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "", PropUseType.Hint, ShopDialogNames.Shop, null)]
    [InlineData(true, 1, "coin_5", PropUseType.Hint, ShopDialogNames.Shop, null)]
    [InlineData(true, 3, "coin_5", PropUseType.Bomb, ShopDialogNames.RefillCoins, RefillOrderType.Bomb)]
    [InlineData(true, 3, "", PropUseType.BigHint, ShopDialogNames.RefillCoins, RefillOrderType.Bighint)]
    [InlineData(true, 2, "", PropUseType.Hint, ShopDialogNames.RefillCoins, RefillOrderType.Coin)]
    [InlineData(true, 2, "coin_10", PropUseType.Hint, ShopDialogNames.RefillCoins, RefillOrderType.Coin)]
    [InlineData(true, 2, "special_super_bundle", PropUseType.Hint, ShopDialogNames.RefillCoinsBundle, null)]
    [InlineData(true, 2, "big_bundle", PropUseType.Bomb, ShopDialogNames.RefillCoinsBundle, null)]
    public void A_player_short_of_coins_is_sent_to_the_shop_or_after_paying_to_a_refill(bool purchased, int group, string lastSku,
        PropUseType kind, string dialog, RefillOrderType? order)
    {
        if (purchased) IAPGuideManager.SetPurchased();
        MonetizationRules.RecordPurchasedAction(lastSku);
        Group("getPurchasedGuideTestType", group);

        MonetizationRules.ShowShopDialog(kind, "game_props");

        var shown = Assert.Single(DialogManager.Showing).Dialog;
        Assert.Equal(dialog, shown.DialogName);
        if (dialog == ShopDialogNames.Shop)
        {
            var context = Assert.IsType<ShopDialog>(shown).selfContext!;
            Assert.Equal(("game_props", ShopLinkType.Null), (context.LogName, context.LinkShopType));
        }
        // The cast gives null for a dialog of another type, so the rows without a refill order
        // expect null.
        Assert.Equal(order, (shown as RefillCoinsDialog)?.selfContext?.OderType);
    }
}
