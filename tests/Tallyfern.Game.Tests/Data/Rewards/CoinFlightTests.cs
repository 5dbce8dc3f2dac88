/*
 * Checks the flying coin animation around a credit grant: the balance is saved when the flight
 * starts, while the counter on the page, the report and the callback follow later. Each test
 * starts a flight through AddCreditsAction, advances the fixture's frames by a chosen time and
 * compares the stored balance with the number shown. Other tests cut a flight short by changing
 * the scene or by destroying the action or the page under its coins. The balance starts at 60,
 * which is the base of the expected sums.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Tests.Data.Rewards;

public sealed class CoinFlightTests : IDisposable
{
    private readonly RewardFixture _page = new();

    /// <summary>
    /// Flights contain random parts, so a fixed seed makes each run play out alike.
    /// </summary>
    public CoinFlightTests() => RandomUtil.SeedShared(12);

    public void Dispose() => _page.Dispose();

    private List<(string Name, string Value, string Info)> CoinReports =>
        _page.Economy.RealTimeEvents.Where(e => e.Name == "coin_change").ToList();

    /// <summary>
    /// The number of sprites is not the number of coins: 1 coin still flies as 3 sprites and 200
    /// fly as 15, yet the balance grows by the coins.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(10, 5)]
    [InlineData(200, 15)]
    public void A_grant_is_saved_at_once_and_shown_when_the_first_coin_lands(int coins, int sprites)
    {
        int calls = 0;
        var action = AddCreditsAction.AddCredits(coins, "mission_reward", callback: () => calls++)!;
        Assert.Equal(sprites, action.Coins.Count);
        Assert.Equal(60 + coins, ConsumableManager.GetCredits());
        Assert.Equal(60 + coins, _page.OnDisk(PrefKeys.CREDIT_AMOUNT)); // a quit now keeps the coins

        _page.Run(1.2f); // no coin has landed yet
        Assert.Equal(60, _page.Credits.Amount);
        Assert.Empty(CoinReports);

        // That makes 4.2 seconds in all, longer than the 3.85 that a flight of 15 sprites can
        // take.
        _page.Run(3f);
        Assert.Equal(60 + coins, _page.Credits.ShownAmount);
        // One report covers the whole grant, however many sprites landed.
        Assert.Equal([("coin_change", "mission_reward", coins.ToString(System.Globalization.CultureInfo.InvariantCulture))], CoinReports);
        Assert.Equal(1, calls);
        Assert.False(action.IsAlive());
        Assert.Equal(60 + coins, ConsumableManager.GetCredits());
        Assert.Equal(sprites, _page.Sounds.Count(s => s == "CoinsCollect"));
        // Landed sprites go back to the pool, so the idle count equals the number flown.
        Assert.Equal(sprites, CoinPool.IdleCount);
    }

    [Fact]
    public void Flights_are_built_from_the_templates_the_root_names()
    {
        int coins = 0, items = 0;
        // The wrappers count their calls, which shows that the names set on the root are looked up
        // and not some default template.
        _page.Host.Runtime.Templates.Register("Rewards/RootCoins", () => { coins++; return new AddCreditsActionTemplate().Build(); });
        _page.Host.Runtime.Templates.Register("Rewards/RootItems", () => { items++; return new AddLandingRewardTemplate().Build(); });
        var root = new GameObject("MonoController").AddComponent<MonoController>();
        root.addCreditsActionPrefab = "Rewards/RootCoins";
        root.addLandingRewardPrefab = "Rewards/RootItems";

        Assert.NotNull(AddCreditsAction.AddCredits(10, "mission_reward"));
        Assert.NotNull(AddLandingRewardAction.AddItem(1, Vector3.Zero, LandingRewardType.Hint));
        Assert.Equal((1, 1), (coins, items));
        _page.Run(5f);
        Assert.Equal(70, ConsumableManager.GetCredits());
    }

    [Fact]
    public void The_flight_ends_after_the_last_coin_and_the_bar_fade_or_the_label_whichever_is_later()
    {
        var action = AddCreditsAction.AddCredits(200, showCredits: true)!;
        // The random part d makes this a range: 1.4 + 1.25 + 0.6 + 0.3 gives 3.55, and 0.9 in
        // place of 0.6 gives 3.85.
        float length = action.Flight!.Duration;
        // 15 coins: 1.4 + 1.25 + d (0.6 .. 0.9) + 0.3
        Assert.InRange(length, 3.55f, 3.85f);
        var small = AddCreditsAction.AddCredits(1, showCredits: false)!;
        Assert.Equal(2.5f, small.Flight!.Duration, 3);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_mid_flight_shows_the_grant_once_without_its_report_and_calls_back_only_when_forced(bool force, int expectedCalls)
    {
        int calls = 0;
        AddCreditsAction.AddCredits(200, "crown_event", callback: () => calls++, force: force);
        // No coin has landed after 0.8 seconds, so the scene change hits a flight whose grant is
        // saved but not yet shown.
        _page.Run(0.8f);
        _page.Host.LoadScene(RewardFixture.OtherScene);
        _page.Run(4f);
        Assert.Equal(260, ConsumableManager.GetCredits());
        Assert.Equal(260, _page.OnDisk(PrefKeys.CREDIT_AMOUNT));
        // The report belongs to the landing, so an interrupted flight sends none, forced or not.
        Assert.Empty(CoinReports);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Counters_hear_of_an_interrupted_grant_at_once()
    {
        var seen = new List<(int, int)>();
        ConsumableManager.AddCreditsListener((o, n) => seen.Add((o, n)));
        var action = AddCreditsAction.AddCredits(40, new Vector3(1f, -2f, 0f))!;
        _page.Run(0.5f);
        // Destroying the action before a landing must still tell the listeners, once and with the
        // full step from 60 to 100.
        GameObject.Destroy(action.GameObject);
        _page.Host.Step();
        Assert.Equal([(60, 100)], seen);
        // Counting up 40 coins takes 1.5 seconds, so 1.6 is enough to reach 100.
        _page.Run(1.6f);
        Assert.Equal(100, _page.Credits.ShownAmount);
    }

    [Fact]
    public void Coins_that_went_down_with_their_page_still_end_the_flight()
    {
        var dialog = new GameObject("Dialog", rect: true);
        dialog.AddComponent<Canvas>();
        int calls = 0;
        var action = AddCreditsAction.AddCredits(20, "level_chest", dialog.Transform, () => calls++)!;
        _page.Run(0.4f);
        // The coins are children of the dialog and vanish with it, while the action lives on and
        // has to notice that none is left.
        GameObject.Destroy(dialog);
        // Only 0.6 seconds have passed in total, so the flight ends because its coins are gone and
        // not because its time ran out.
        _page.Run(0.2f);
        Assert.False(action.IsAlive());
        Assert.Equal(1, calls);
        Assert.Equal(80, _page.Credits.Amount);
    }

    [Fact]
    public void The_pot_pours_twenty_coins_onto_the_counter_and_grants_nothing()
    {
        var action = AddCreditsAction.AddCreaits(new Vector3(3f, 8f, 0f), new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f))!;
        Assert.Equal(20, action.Coins.Count);
        int pulses = 0;
        var scale = _page.Credits.myTransform!;
        float last = 1f;
        for (int i = 0; i < 300; i++)
        {
            _page.Host.Step();
            // A pulse is counted when the scale leaves exactly 1. Landings that overlap merge into
            // one pulse, so the test asks for at least one here and counts the sounds for the
            // exact number.
            if (scale.LocalScale.X > 1f && last == 1f) pulses++;
            last = scale.LocalScale.X;
        }
        Assert.Equal(60, ConsumableManager.GetCredits());
        Assert.True(pulses >= 1, "the counter never pulsed");
        Assert.Equal(20, _page.Sounds.Count(s => s == "CoinsCollect"));
        Assert.Empty(CoinReports);
    }

    [Fact]
    public void The_stream_grants_its_credits_without_a_report()
    {
        int calls = 0;
        AddCreditsAction.AddCreaits(75, new Vector3(3f, 8f, 0f), Vector3.Zero, callback: () => calls++);
        // The 75 credits are in the balance at once, while the counter still shows 60 after 0.9
        // seconds.
        Assert.Equal(135, ConsumableManager.GetCredits());
        _page.Run(0.9f);
        Assert.Equal(60, _page.Credits.Amount);
        _page.Run(4f);
        Assert.Equal(135, _page.Credits.ShownAmount);
        Assert.Equal(1, calls);
        Assert.Empty(CoinReports);
    }

    [Fact]
    public void A_huge_grant_fills_the_counter_to_its_ceiling_instead_of_wiping_it()
    {
        // The balance becomes 60 + int.MaxValue - 100, which is 40 below the ceiling. Adding 1000
        // in plain int arithmetic would wrap to a negative number, so the grant has to stop at
        // int.MaxValue.
        ConsumableManager.AddCredits(int.MaxValue - 100, notify: false, save: false);
        AddCreditsAction.AddCredits(1000, showCredits: false);
        _page.Run(4.5f);
        Assert.Equal(int.MaxValue, ConsumableManager.GetCredits());
        Assert.Equal("2B+", _page.Shown(_page.Credits));
    }

    [Fact]
    public void Every_coin_ends_its_flight_on_the_page_counter_icon()
    {
        var action = AddCreditsAction.AddCredits(10, showCredits: false)!;
        var icon = _page.Credits.LandingPoint.Position;
        // Holds each coin's position from the previous frame, because a coin leaves the action's
        // list on landing and can't be asked afterwards.
        var last = new Dictionary<FlyingCoin, Vector3>();
        var landedAt = new List<Vector3>();
        for (int frame = 0; frame < 240; frame++)
        {
            _page.Host.Step();
            foreach (var (coin, at) in last)
                if (!action.Coins.Contains(coin)) landedAt.Add(at);
            // The comparison above has to come before this refill, or a coin that just left would
            // be forgotten unseen.
            last.Clear();
            foreach (var coin in action.Coins) last[coin] = coin.Transform.Position;
        }
        Assert.Equal(5, landedAt.Count);
        // The recorded position is from the frame before the coin was removed, so it may fall a
        // little short of the icon.
        Assert.All(landedAt, at => Assert.True(Vector3.Distance(at, icon) < 0.5f, $"a coin landed at {at}, not at {icon}"));
    }
}
