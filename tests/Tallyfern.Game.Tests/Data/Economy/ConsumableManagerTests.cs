/*
 * Exercises the coin, star and prop counters behind the static ConsumableManager, along with the
 * star thresholds and the home report built from them. The test class is constructed anew for each
 * test case, so every case starts its own EconomyFixture, a headless game whose device side
 * records calls. A test changes a counter, then reads the outcome from up to four places: the
 * getters, LocalPrefs in memory, a second store opened on the preferences file, and the recorded
 * real-time events. Disposing the fixture ends that game.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Data.Catalogue;

namespace Tallyfern.Game.Tests.Data.Economy;

public sealed class ConsumableManagerTests : IDisposable
{
    /// <summary>
    /// Must exist before a test touches ConsumableManager or LocalPrefs, since both are reached
    /// statically and work on the running game. As a field initialiser it runs ahead of each test
    /// body.
    /// </summary>
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_reads_sixty_coins_and_nothing_else_without_writing_anything()
    {
        Assert.Equal(60, ConsumableManager.GetCredits());
        // One sum can stand for six checks only while no counter reads below zero; otherwise a
        // negative could cancel a positive.
        Assert.Equal(0, ConsumableManager.GetStars() + ConsumableManager.GetWords() + ConsumableManager.GetScores()
                        + ConsumableManager.GetHints() + ConsumableManager.GetBigHints() + ConsumableManager.GetBombs());
        // The 60 coins are a default supplied on reading, so looking at the balance must leave the
        // key absent.
        Assert.False(LocalPrefs.HasKey(PrefKeys.CREDIT_AMOUNT));
    }

    /// <summary>
    /// A sum outside 0 to 2147483647 is held at the nearer end: 50 - 80 = -30 gives 0, and
    /// 2147483600 + 100 overshoots by 53 and gives 2147483647. Two rows start at the end they push
    /// against, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData(2147483600, 100, 2147483647)] // would wrap negative and floor to 0 in 32 bits
    [InlineData(50, -80, 0)]
    [InlineData(2147483647, int.MaxValue, 2147483647)]
    [InlineData(0, int.MinValue, 0)]
    [InlineData(10, 5, 15)]
    public void Counters_saturate_at_both_ends(int start, int delta, int expected)
    {
        // Seeding the preference directly puts the counter at an exact start without going through
        // the addition under test.
        LocalPrefs.SetInt(PrefKeys.HINT_AMOUNT, start);
        var seen = new List<(int, int)>();
        ConsumableManager.AddHintsListener((o, n) => seen.Add((o, n)));
        ConsumableManager.AddHints(delta, notify: true, save: false);
        Assert.Equal(expected, ConsumableManager.GetHints());
        Assert.Equal(expected, LocalPrefs.GetInt(PrefKeys.HINT_AMOUNT));
        // Listeners hear about changes in the stored value, not about calls, so a counter already
        // at its limit stays silent.
        if (expected == start) Assert.Empty(seen);
        else Assert.Equal([(start, expected)], seen);
    }

    [Fact]
    public void Spending_beyond_the_balance_leaves_zero_and_tells_the_listener_once()
    {
        ConsumableManager.AddCredits(-10, notify: false, save: false); // 60 -> 50
        var seen = new List<(int, int)>();
        ConsumableManager.AddCreditsListener((o, n) => seen.Add((o, n)));
        ConsumableManager.AddCredits(-80, "buy_hint", notify: true, save: true);
        ConsumableManager.AddCredits(-5, notify: true, save: true); // already empty: nothing happens
        ConsumableManager.AddCredits(0, notify: true, save: true);
        Assert.Equal([(50, 0)], seen);
        // The event carries the amount asked for, -80, while the listener saw the real step from
        // 50 to 0. The other changes name no source and so add no event.
        Assert.Equal([("coin_change", "buy_hint", "-80")], _game.RealTimeEvents);
    }

    [Fact]
    public void A_sourced_change_is_reported_even_when_nothing_changes_and_an_unsourced_one_never()
    {
        ConsumableManager.AddCredits(0, "shop_free", notify: true, save: true);
        ConsumableManager.AddCredits(25, "", notify: true, save: true);
        ConsumableManager.AddCredits(25, null, notify: true, save: true);
        ConsumableManager.AddCredits(40, "mission_reward", notify: true, save: true);
        Assert.Equal([("coin_change", "shop_free", "0"), ("coin_change", "mission_reward", "40")], _game.RealTimeEvents);
        // An empty or null source silences the report but not the change: 60 + 0 + 25 + 25 + 40 =
        // 150.
        Assert.Equal(150, ConsumableManager.GetCredits());
    }

    [Fact]
    public void A_change_is_kept_on_disk_only_when_saved()
    {
        ConsumableManager.AddBombs(3, notify: false, save: false);
        Assert.Equal(3, ConsumableManager.GetBombs());
        Assert.Equal(0, StoredOnDisk(PrefKeys.BOMB_AMOUNT));
        ConsumableManager.AddStars(7, notify: false, save: true);
        // Saving the stars also writes the bombs left unsaved earlier, because a save covers the
        // pending preferences and not just the counter being changed.
        Assert.Equal(3, StoredOnDisk(PrefKeys.BOMB_AMOUNT));
        Assert.Equal(7, StoredOnDisk(PrefKeys.STAR_AMOUNT));
    }

    [Fact]
    public void Listeners_run_in_order_twice_when_added_twice_and_removal_drops_one_registration()
    {
        var calls = new List<string>();
        Action<int, int> a = (_, _) => calls.Add("a");
        Action<int, int> b = (_, _) => calls.Add("b");
        ConsumableManager.AddBigHintsListener(a);
        ConsumableManager.AddBigHintsListener(b);
        ConsumableManager.AddBigHintsListener(a);
        ConsumableManager.AddBigHints(1, notify: true, save: false);
        ConsumableManager.RemoveBigHintsListener(a);
        ConsumableManager.AddBigHints(1, notify: true, save: false);
        // The first change gives a, b, a. The second gives a, b, which shows that removal took the
        // later registration of a; dropping the earlier one would have given b, a.
        Assert.Equal(["a", "b", "a", "a", "b"], calls);
    }

    [Fact]
    public void A_listener_that_removes_itself_does_not_disturb_the_call_in_progress()
    {
        var calls = new List<string>();
        // Declared before the lambda so that the lambda can capture the variable and pass itself
        // to the removal; it is read only when the listener runs, after the assignment.
        Action<int, int>? first = null;
        first = (_, _) =>
        {
            calls.Add("first");
            ConsumableManager.RemoveWordsListener(first!);
        };
        ConsumableManager.AddWordsListener(first);
        ConsumableManager.AddWordsListener((_, _) => calls.Add("second"));
        ConsumableManager.AddWords(1, notify: true, save: false);
        ConsumableManager.AddWords(1, notify: true, save: false);
        // The first change must still reach "second" although the list shrank during the call; the
        // second change finds only that listener left.
        Assert.Equal(["first", "second", "second"], calls);
    }

    [Fact]
    public void A_throwing_listener_reaches_the_caller_after_the_value_is_stored_and_reported()
    {
        ConsumableManager.AddCreditsListener((_, _) => throw new InvalidOperationException("listener"));
        // The exception is not swallowed, so storing and reporting have to come before the
        // listeners run: the balance is already 60 + 5 = 65 and the event is sent.
        Assert.Throws<InvalidOperationException>(() => ConsumableManager.AddCredits(5, "free_200", notify: true, save: true));
        Assert.Equal(65, ConsumableManager.GetCredits());
        Assert.Single(_game.RealTimeEvents);
    }

    [Fact]
    public void A_damaged_negative_count_reads_as_zero_and_a_negative_write_stores_zero()
    {
        LocalPrefs.SetInt(PrefKeys.HINT_AMOUNT, -40);
        Assert.Equal(0, ConsumableManager.GetHints());
        // The damaged value is floored before the addition, giving 0 + 2 = 2. Adding to the raw
        // -40 would give -38 and end at 0.
        ConsumableManager.AddHints(2, notify: false, save: false);
        Assert.Equal(2, ConsumableManager.GetHints());
        ConsumableManager.Bombs.Amount = -3; // a cloud copy gone wrong
        Assert.Equal(0, ConsumableManager.GetBombs());
        // Reading the preference itself shows that the setter stored 0, rather than the getter
        // hiding a stored -3.
        Assert.Equal(0, LocalPrefs.GetInt(PrefKeys.BOMB_AMOUNT));
    }

    /// <summary>
    /// The rows fit half the coins, rounded down and held between 3 and 15: 7 gives 3, 10 gives 5,
    /// and 40 would give 20 but stops at 15. A negative grant gets the minimum.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    [InlineData(10, 5)]
    [InlineData(40, 15)]
    [InlineData(200, 15)]
    [InlineData(-50, 3)]
    public void Coin_sprites_per_grant(int coins, int sprites) => Assert.Equal(sprites, ConsumableManager.GetAnimAcountByMoney(coins));

    /// <summary>
    /// A score exactly on a threshold earns its stars: out of 100, 80 gives three and 79 two, 30
    /// gives one and 29 none. With a total of 0 the thresholds are 0 as well, so a score of 0 earns
    /// three.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 3)]
    [InlineData(100, 79, 2)]
    [InlineData(100, 60, 2)]
    [InlineData(100, 30, 1)]
    [InlineData(100, 29, 0)]
    [InlineData(0, 0, 3)]
    [InlineData(7, 5, 3)] // 7 x 0.8 = 5.6 truncates to 5
    public void Stars_for_a_score(int total, int score, int stars) => Assert.Equal(stars, Score.GetStars(total, score));

    [Fact]
    public void The_home_report_joins_level_stars_coins_and_props_in_order()
    {
        PlayerProgress.PassedUpTo(12);
        ConsumableManager.AddStars(30, false, false);
        ConsumableManager.AddHints(2, false, false);
        ConsumableManager.AddBigHints(1, false, false);
        // The 60 is the untouched starting balance. The longer report below appends hints, big
        // hints and bombs, in that order.
        Assert.Equal("12@30@60", ConsumableManager.GetBasicInfo());
        Assert.Equal("12@30@60@2@1@0", ConsumableManager.GetHomeClickInfo());
    }

    private int StoredOnDisk(string key)
    {
        // A separate store reads the file afresh, so changes held only in the running game's
        // memory do not show. A key missing from the file reads as 0.
        var store = new PreferenceStore(Path.Combine(_game.Host.DataFolder, "prefs.json"));
        return store.GetInt(key, 0);
    }
}
