/*
 * Checks the credit and star counters on a reward page: how amounts are shortened, how long a
 * count takes, how the pulse behaves, and what a tap opens. A counter has a target, Amount, and a
 * number on display, ShownAmount, which runs towards the target over several frames. Tests change
 * the balance or the target, advance the fixture part of the way, and compare the two. The balance
 * starts at 60, and counters follow it through listeners that must go away with them.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Rewards;

public sealed class CounterTests : IDisposable
{
    private readonly RewardFixture _page = new();

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// Up to 99999 the number is written in full. Above that it is cut down, not rounded, and a
    /// plus marks what was dropped: 2500000 becomes 2M+ and 999999 becomes 999K+.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99999, "99999")]
    [InlineData(100000, "100K")]
    [InlineData(100001, "100K+")]
    [InlineData(999999, "999K+")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2M+")]
    [InlineData(1000000000, "1B")]
    [InlineData(1000000001, "1B+")]
    [InlineData(int.MaxValue, "2B+")]
    public void Large_counts_are_shortened(int value, string text) => Assert.Equal(text, AnimateText.FormatAmount(value));

    [Fact]
    public void The_counter_opens_on_the_balance_and_counts_a_spend_down_in_three_tenths()
    {
        Assert.Equal("60", _page.Shown(_page.Credits));
        // The balance is raised silently and the counter set to 120 by hand, so the spend of 50 is
        // the one change that is animated.
        ConsumableManager.AddCredits(60, notify: false, save: false);
        _page.Credits.Init(120);
        ConsumableManager.AddCredits(-50, notify: true, save: true);
        _page.Run(0.15f);
        Assert.InRange(_page.Credits.ShownAmount, 71, 119);
        // Together 0.32 seconds, just past the 0.3 of the count, so the display must have reached
        // 120 - 50 = 70.
        _page.Run(0.17f);
        Assert.Equal("70", _page.Shown(_page.Credits));
    }

    /// <summary>
    /// The time follows the sprites, not the coins: 7 coins fly as 3 sprites and take 0.3 seconds,
    /// while 40 and 200 both stop at 15 sprites and 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(7, 0.3f)]
    [InlineData(40, 1.5f)]
    [InlineData(200, 1.5f)]
    public void A_grant_counts_up_a_tenth_of_a_second_per_coin_sprite(int coins, float seconds)
    {
        ConsumableManager.AddCredits(coins, notify: true, save: true);
        _page.Run(seconds / 2);
        Assert.InRange(_page.Credits.ShownAmount, 61, 60 + coins - 1);
        // The extra 0.03 seconds absorbs frame rounding at the end of the count.
        _page.Run(seconds / 2 + 0.03f);
        Assert.Equal(60 + coins, _page.Credits.ShownAmount);
    }

    [Fact]
    public void The_same_target_does_not_restart_the_count_and_a_new_one_counts_on_from_the_value_shown()
    {
        _page.Credits.SetAmount(1060, 1f, animate: true);
        _page.Run(0.5f);
        // Halfway through, the same target is set again. The count still ends after 1.02 seconds
        // in all; a restart would leave it about halfway.
        _page.Credits.SetAmount(1060, 1f, animate: true);
        _page.Run(0.52f);
        Assert.Equal(1060, _page.Credits.ShownAmount);

        _page.Credits.SetAmount(2060, 1f, animate: true);
        _page.Run(0.5f);
        int midway = _page.Credits.ShownAmount;
        _page.Credits.SetAmount(0, 1f, animate: true);
        _page.Host.Step();
        // One frame after turning back, the number must be close to the midway value; a jump to
        // 2060 or to 0 would fall outside this range.
        Assert.InRange(_page.Credits.ShownAmount, midway - 100, midway);
        _page.Run(1.02f);
        Assert.Equal("0", _page.Shown(_page.Credits));
    }

    [Fact]
    public void Landings_in_quick_succession_keep_the_pulse_within_its_size_and_end_at_rest()
    {
        var scale = _page.Credits.myTransform!;
        float largest = 0f;
        _page.Credits.ShowAddAnim();
        // Six frames leave the first pulse unfinished, so the next call and the event hit a
        // counter that is already enlarged.
        for (int i = 0; i < 6; i++)
        {
            _page.Host.Step();
            largest = MathF.Max(largest, scale.LocalScale.X);
        }
        _page.Credits.ShowAddAnim();
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CREDIT_CANVAS_SHAKE);
        for (int i = 0; i < 60; i++)
        {
            _page.Host.Step();
            largest = MathF.Max(largest, scale.LocalScale.X);
        }
        // The lower bound proves that a pulse took place, the upper one that pulses do not add up;
        // the last digit allows for rounding.
        Assert.InRange(largest, 1.1f, 1.2001f);
        Assert.Equal(1f, scale.LocalScale.X, 4);
        Assert.Equal(1f, scale.LocalScale.Y, 4);
    }

    [Fact]
    public void The_newest_counter_is_on_top_and_a_destroyed_one_leaves_the_list_and_its_listener()
    {
        var overlay = new GameObject("Overlay", rect: true);
        overlay.AddComponent<Canvas>();
        var newer = Game.Data.Rewards.Views.RewardViews.CreditCounter(overlay.Transform, CreditCanvasScene.Game, default);
        _page.Host.Step();
        // Positions count from 1 at the newest counter; 0 and numbers past the end give null.
        Assert.Same(newer, CreditCanvas.GetTopCanvas(1));
        Assert.Same(_page.Credits, CreditCanvas.GetTopCanvas(2));
        Assert.Null(CreditCanvas.GetTopCanvas(3));
        Assert.Null(CreditCanvas.GetTopCanvas(0));

        GameObject.Destroy(overlay);
        _page.Host.Step();
        Assert.Same(_page.Credits, CreditCanvas.GetTopCanvas(1));
        ConsumableManager.AddCredits(5, notify: true, save: false);
        // One listener remains, the page's own counter, so the destroyed counter has unsubscribed.
        Assert.Single(ConsumableManager.Credits.OnValueChanged!.GetInvocationList());
    }

    [Fact]
    public void Update_coins_shows_a_number_at_once_without_moving_the_target()
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.UPDATE_COINS, 999);
        Assert.Equal("999", _page.Shown(_page.Credits));
        Assert.Equal(60, _page.Credits.Amount);
    }

    [Fact]
    public void Tapping_the_counter_on_a_game_page_opens_the_shop_with_its_log_name()
    {
        var opened = new List<string>();
        FakeRewardServices.Install().OpenShopDialog = opened.Add;
        var tabs = 0;
        // Tapping at home takes another route, so this count has to stay at zero on a game page.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, () => tabs++);
        _page.Credits.setEventLogName("game_coin");
        _page.Host.Click(_page.Credits.GameObject);
        Assert.Equal(["game_coin"], opened);
        Assert.Equal(0, tabs);
        Assert.Contains(_page.Economy.Side.Calls, c => c.Method == "sendEvents" && (string)c.Args[0]! == "home_page" && (string)c.Args[1]! == "click_coins");
    }

    [Fact]
    public void Tapping_the_counter_at_home_leads_to_home_s_shop_not_the_shop_dialog()
    {
        // The scene value decides where a tap leads; the same counter opened the shop dialog in
        // the test above.
        _page.Credits.scence = CreditCanvasScene.Home;
        var opened = new List<string>();
        int homeShops = 0;
        var fake = FakeRewardServices.Install();
        fake.OpenShopDialog = opened.Add;
        fake.OpenHomeShop = () => homeShops++;
        _page.Host.Click(_page.Credits.GameObject);
        Assert.Equal(1, homeShops);
        Assert.Empty(opened);
    }

    [Fact]
    public void The_star_counter_follows_the_stars_with_a_short_count()
    {
        ConsumableManager.AddStars(12, notify: true, save: true);
        // Twelve stars arrive within 0.32 seconds, so the time does not grow with the amount as it
        // does for coins.
        _page.Run(0.32f);
        Assert.Equal("12", _page.Shown(_page.Stars));
        GameObject.Destroy(_page.Stars.GameObject);
        _page.Host.Step();
        // A delegate without subscribers is null, so the star counter was the last listener and
        // removed itself.
        Assert.Null(ConsumableManager.Stars.OnValueChanged);
    }
}
