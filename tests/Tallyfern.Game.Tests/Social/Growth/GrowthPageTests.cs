/*
 * Opens the growth page by tapping its tab in a started Home and checks what it makes of the
 * stored counters. Each test fills the device's storage, calls Open, then reads the page's
 * controls and, where the page writes back, the storage again. The page takes its values from
 * storage when it is visited, so they have to be in place before the tap. Medals, leagues and
 * levels are stored as numbers or slash-separated records, and several cases feed it odd or short
 * ones. The last tests cover the bubble texts that explain a league medal.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.Growth.Page;
using Tallyfern.Game.Tests.Home;
using K = Tallyfern.Game.Social.Growth.GrowthKeys;

namespace Tallyfern.Game.Tests.Social.Growth;

/// <summary>The growth page of the whole game's Home, reached with a tap on its tab, built from what the device stores.</summary>
public sealed class GrowthPageTests
{
    /// <summary>
    /// Starts Home with the given storage and returns once the tab change has had time to finish.
    /// The caller owns the returned Home and must dispose it, which also ends the game behind the
    /// page.
    /// </summary>
    private static (HomeScreen Home, GrowthViewController Page) Open(Dictionary<string, int>? ints = null, Dictionary<string, string>? strings = null)
    {
        var home = HomeScreen.Start(38, stars: 120, ints: ints, strings: strings);
        home.Host.Click(home.Tabs.tabBar!.tabButtons[HomeTabPages.GrowthIndex].GameObject);
        home.Host.RunFor(0.6f);
        return (home, Assert.IsType<GrowthViewController>(home.Tabs.tabPages[HomeTabPages.GrowthIndex]));
    }

    /// <summary>
    /// Looks at the Error level only; warnings in the log don't fail a test.
    /// </summary>
    private static void NoErrors(HomeScreen home) => Assert.DoesNotContain(home.Game.Log.Lines, l => l.Level == LogLevel.Error);

    private static string Today()
    {
        var today = ServerClock.LocalNow;
        // Month and day are written without leading zeros, the form the medal record uses, so a
        // padded format would never match it.
        return $"{today.Year}.{today.Month}.{today.Day}";
    }

    [Theory]
    // experience, stored level → level shown, level stored, title, frame, bar
    [InlineData(0, 1, 1, 1, "Word Knight", 0, 0f)]
    [InlineData(1600, 1, 3, 3, "Word Baron", 0, (1600f - 1500f) / (3855f - 1500f))]
    [InlineData(50000, 9, 10, 9, "Word King", 3, 1f)]
    public void The_experience_climbs_the_levels_it_reached_and_never_stores_the_top_one(int experience, int stored, int shown, int kept,
        string title, int frame, float bar)
    {
        var (home, page) = Open(new() { [K.USER_EXPERIENCE] = experience, [K.USER_CURRENT_LEVEL] = stored });
        using var _ = home;
        Assert.Equal(shown, page.userCurrentLevel);
        // Opening the page also writes the level back: 1600 points lift a stored 1 to 3, while
        // 50000 points show level 10 but leave 9 in storage.
        Assert.Equal(kept, LocalPrefs.GetInt(K.USER_CURRENT_LEVEL));
        Assert.Equal(title, page.userTitle!.Content);
        Assert.Same(page.avaterSpritesBg[frame], page.userAvater!.Sprite);
        // The top level shows no number on the avatar; levels below 10 do.
        Assert.Equal(shown < 10, page.userAvaterNum!.GameObject.ActiveSelf);
        // The bar is the share of the current level already covered: 1600 is 100 points into the
        // 2355 between 1500 and 3855, about 0.04. At the top level it is simply full.
        Assert.Equal(bar, page.userExperienceSlider!.Value, 3);
        Assert.Equal(GrowthViewController.LoginPrompt, page.userName!.Content);
        NoErrors(home);
    }

    [Fact]
    public void An_empty_collection_shows_a_locked_medal_per_league_and_odd_counters_are_skipped()
    {
        var (home, page) = Open();
        using (home)
        {
            var items = page._growthLeagueControl!.items;
            // Without a medal each of the five leagues still gets one locked entry, so the grid is
            // never empty.
            Assert.Equal(5, items.Count);
            Assert.All(items, i => Assert.True(i.IsLocked));
            Assert.Equal(830f, page._growthLeagueControl.rect!.SizeDelta.Y);
        }

        // Counter 4 (Bronze, first place) won twice, an unreadable Iron counter, and a 21st counter from an odd cloud copy.
        var counters = Enumerable.Repeat("0", 21).ToArray();
        // Each league has four counters, one per placing, so index 4 is (2 - 1) * 4 + (1 - 1):
        // league 2, placing 1. Index 20 would belong to a sixth league, which doesn't exist.
        counters[4] = "2";
        counters[1] = "x";
        counters[20] = "7";
        // The record ends with a slash, as it is stored, so splitting it yields one empty piece
        // after the last counter.
        var (again, grid) = Open(strings: new() { [K.LEAGUE_COLLECT] = string.Join("/", counters) + "/" });
        using (again)
        {
            var items = grid._growthLeagueControl!.items;
            Assert.Equal(5, items.Count);
            Assert.Equal((2, 1, false, "x 2"), (items[0].leagueLevel, items[0].rankLevel, items[0].IsLocked, items[0].countText!.Content));
            // The medal won stands first and replaces Bronze's locked entry; the other leagues
            // follow in rising order, one entry each. Neither the unreadable counter nor the one
            // past the end adds an item.
            Assert.Equal([1, 3, 4, 5], items.Skip(1).Select(i => i.leagueLevel));
            NoErrors(again);
        }
    }

    [Fact]
    public void A_medal_reached_is_dated_today_into_a_record_of_eight_and_keeps_its_date()
    {
        // Answer and extra words count together toward a medal: 40 + 5 five-letter words give the
        // 45 of 60 checked below, while 80 + 15 = 95 three-letter words are enough for theirs.
        var ints = new Dictionary<string, int>
        {
            [K.THREE_LETTER_ANSWER_WORDS] = 80, [K.THREE_LETTER_EXTRA_WORDS] = 15,
            [K.FIVE_LETTER_ANSWER_WORDS] = 40, [K.FIVE_LETTER_EXTRA_WORDS] = 5,
            [K.SPELL_EXTRA_WORD_COUNTS] = 1000,
        };
        // A record of five entries, as an older cloud copy may bring.
        var strings = new Dictionary<string, string> { [K.MEDAL_WALL] = "null/null/null/null/2025.1.2/" };
        var (home, page) = Open(ints, strings);
        using var _ = home;

        var stored = LocalPrefs.GetString(K.MEDAL_WALL).Split('/');
        // Eight entries with a slash after each split into nine pieces, the last one empty. The
        // record of five was therefore filled up to eight.
        Assert.Equal(9, stored.Length);
        Assert.Equal(Today(), stored[0]);
        // A date already in the record is kept, not replaced by today's, while entry 5, which the
        // short record lacked, is added and dated.
        Assert.Equal("2025.1.2", stored[4]);
        Assert.Equal(Today(), stored[5]);
        var wall = page._growthMedalWall!;
        Assert.Equal(Today(), wall._growthWallItems[0].timeText!.Content);
        Assert.True(wall._growthWallItems[0].timeText!.GameObject.ActiveSelf);
        Assert.Equal("45 / 60", wall._growthWallItems[1].progressText!.Content);
        // The bar shows 45 / 60 = 0.75. A medal not yet reached shows its progress and hides the
        // date.
        Assert.Equal(0.75f, wall._growthWallItems[1].progressBar!.Value, 3);
        Assert.False(wall._growthWallItems[1].timeText!.GameObject.ActiveSelf);

        // The medal rules list the same medals, the reached ones finished.
        Assert.Equal(1, DialogManager.ShowDialog(MedalRuleDialog.TemplateName, null, DialogShowMode.kStack) > 0 ? 1 : 0);
        home.Host.RunFor(0.5f);
        var rules = Assert.IsType<MedalRuleDialog>(DialogManager.Top);
        Assert.Equal(MedalRuleDialog.Finished, rules.progressTexts[0]!.Content);
        Assert.Equal("45 / 60", rules.progressTexts[1]!.Content);
        NoErrors(home);
    }

    [Fact]
    public void The_chapter_picture_is_the_very_one_the_home_page_shows()
    {
        var (home, page) = Open();
        using var _ = home;
        var homePicture = home.Controller.background!.bgImage!.Texture;
        // Needed before the comparison: if both pictures failed to load, two nulls would count as
        // the same.
        Assert.NotNull(homePicture);
        Assert.Same(homePicture, page.chapterImage!.Sprite!.Texture);
        NoErrors(home);
    }

    [Fact]
    public void The_league_summary_shows_the_stored_league_and_best_week_and_follows_them_at_each_visit()
    {
        var (home, page) = Open();
        using var _ = home;
        var summary = page._growthLeague!;
        Assert.Equal(("Iron League", "0"), (summary.leagueName!.Content, summary.maxStarsText!.Content));
        // With nothing stored the player counts as being in Iron, so the first league is lit and
        // the other four keep the colour for leagues not reached.
        Assert.Equal([Color.White, GrowthLeague.NotReached, GrowthLeague.NotReached, GrowthLeague.NotReached, GrowthLeague.NotReached],
            summary.leagueImages.Select(i => i.Color));

        // The rank tab shows the player in Silver, having reached Golden once with a best week of 480 stars.
        home.Host.Click(home.Tabs.tabBar!.tabButtons[HomeTabPages.HomeIndex].GameObject);
        // The page is left before the records change, so the new values can only show up because
        // the second visit reads them again.
        home.Host.RunFor(0.6f);
        Game.Social.League.LeagueRecords.SetCurrentLeague(3);
        Game.Social.League.LeagueRecords.UpdateBest(3, 120, 4, 480);
        home.Host.Click(home.Tabs.tabBar.tabButtons[HomeTabPages.GrowthIndex].GameObject);
        home.Host.RunFor(0.6f);

        Assert.Equal(("Silver League", "480"), (summary.leagueName.Content, summary.maxStarsText.Content));
        // Leagues count from 1 and the sprites from 0, so Silver, league 3, has index 2.
        Assert.Same(summary.iconSprites[2], summary.leagueIcon!.Sprite);
        // The lit leagues follow the best one reached, 4, and not the current 3: Golden stays lit
        // after the player has dropped back to Silver.
        Assert.Equal([Color.White, Color.White, Color.White, Color.White, GrowthLeague.NotReached], summary.leagueImages.Select(i => i.Color));
        NoErrors(home);
    }

    [Fact]
    public void A_tap_on_a_league_medal_explains_it_in_a_bubble()
    {
        var (home, page) = Open();
        using var _ = home;
        // No medal is won here, so Iron has just its locked entry, and the bubble explains placing
        // 4 for it.
        var iron = page._growthLeagueControl!.items.Single(i => i.leagueLevel == 1);
        home.Host.Click(iron.iconButton!.GameObject);
        home.Host.RunFor(0.5f);
        var bubble = Assert.IsType<BubbleDialog>(DialogManager.Top);
        Assert.Equal(Growth_League_Item.RuleText(1, 4), bubble.text!.Content);
        // The text carries colour and size tags, which would appear as plain characters if rich
        // text were off.
        Assert.True(bubble.text.RichText);
    }

    /// <summary>
    /// Placing 4 reads as Top 100 and highlights the league's name, while the placings 1 and 2
    /// highlight the number. League 9 is outside the five and falls back to Iron.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "Reach Top 100 in the <color=#750383><size=42><b>Diamond</b></size></color> \nLeague.")]
    [InlineData(1, 2, "Reach Top <color=#2e4456><size=42><b>2</b></size></color> in the Iron \nLeague.")]
    [InlineData(9, 1, "Reach Top <color=#2e4456><size=42><b>1</b></size></color> in the Iron \nLeague.")]
    public void Medal_bubbles_name_the_placing_and_the_league(int league, int placing, string text) =>
        Assert.Equal(text, Growth_League_Item.RuleText(league, placing));
}
