/*
 * Plays the daily bonus through the real Home scene on a clock the tests control. StartPlayer
 * installs the clock, time zone and scripted random before the game starts, and OpenAndCrack taps
 * the egg, waits for the deal and may tap a card. From there a test either claims the prize or
 * kills the game, then checks the hint balance, the growth count and whether Egg finds the egg
 * shown. The prize is fixed when the dialog opens, which is why a kill before the claim can still
 * credit it.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.DailyBonus;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Home.DailyBonus;

/// <summary>The daily bonus played from Home: the egg, the cracked card, the claim, the next day, and a game killed before the claim.</summary>
public sealed class DailyBonusPlayTests
{
    private const long Day = 24 * 3600;

    /// <summary>
    /// Gives noon UTC in Unix seconds. Starting at midday keeps the few seconds a test plays within
    /// one calendar day, and adding Day lands on noon of the next.
    /// </summary>
    private static long Noon(string day) =>
        new DateTimeOffset(DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12), TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>A player at level 12 who first played three days ago and never opened the bonus; the first limit drawn is 5.</summary>
    private static HomeScreen StartPlayer() =>
        HomeScreen.Start(12, stars: 30, strings: new Dictionary<string, string> { [GameRules.FirstLaunchTimeKey] = "2027-04-02 10:00:00" }, beforeStart: () =>
        {
            ManualServerClock.Install(Runtime.Current, Noon("2027-04-05"), followHost: true);
            FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
            new ScriptedRewardRandom(5).Install();
        });

    /// <summary>
    /// Inactive objects are searched too, because the tests also look the egg up while it is
    /// hidden.
    /// </summary>
    private static DailyEggEntry Egg(HomeScreen home) =>
        home.Controller.GameObject.GetComponentInChildren<DailyEggEntry>(includeInactive: true) ?? throw new InvalidOperationException("Home has no daily egg.");

    /// <summary>
    /// Leaves the dialog open with its prize unclaimed. A null card leaves the dealt eggs
    /// untouched, while an index taps that egg.
    /// </summary>
    private static DailyBounsDialog OpenAndCrack(HomeScreen home, int? card)
    {
        home.Host.RunFor(1.5f);
        var egg = Egg(home);
        Assert.True(egg.IsShown, "The egg is not on Home.");
        home.Host.Click(egg.dailyBonusButton!.GameObject);
        Assert.False(egg.IsShown);
        var dialog = Assert.IsType<DailyBounsDialog>(DialogManager.Top);
        Assert.True(home.Host.RunUntil(() => dialog.IsDealt, 6f), "The eggs were not dealt.");
        if (card is { } index) home.Host.Click(dialog.cardAnims[index].myButton!.GameObject);
        return dialog;
    }

    [Fact]
    public void TheCrackedEggsPrizeIsClaimedOnceTheOthersShowEveryOtherPrizeAndTheEggComesBackTomorrow()
    {
        using var home = StartPlayer();
        int hints = ConsumableManager.GetHints();
        var dialog = OpenAndCrack(home, 4);
        // A player's first egg gives the great hint, and whichever card is tapped shows it.
        Assert.Equal(DailyBonusType.GreatHint, dialog.cardAnims[4].dailyBonusType);

        home.Host.PressBack();
        Assert.True(home.Host.RunUntil(() => dialog.cardAnims.All(c => c.IsRevealed), 8f), "The other eggs were not turned over.");
        Assert.Same(dialog, DialogManager.Top);
        var others = dialog.cardAnims.Where((_, i) => i != 4).Select(c => c.dailyBonusType).ToList();
        // Both sides are sorted because the order of the other eggs does not matter; together they
        // must show the remaining prizes, without the claimed one.
        Assert.Equal(DailyBonusRules.RevealOrder.Where(t => t != DailyBonusType.GreatHint).OrderBy(t => t), others.OrderBy(t => t));
        Assert.Equal(DailyBounsDialog.ComeBackText, dialog.presentText!.Content);

        home.Host.Click(dialog.claimButton!.GameObject);
        // Claims a second time right after the click, as a double tap would; the balance below
        // must still rise by 3, not 6.
        dialog.OnDailyBonusClaimClicked();
        home.Host.RunFor(3f);
        Assert.Equal(hints + 3, ConsumableManager.GetHints());
        Assert.False(DailyBonusRules.TryGetPending(out _));
        Assert.Equal(1, UserGrowthController.GetDailyBonusCount(0));

        // Arriving again on the same day must not bring the egg back; only after the clock moves
        // on a day is it shown.
        home.Arrive(new HomeSceneContext());
        Assert.False(Egg(home).IsShown);
        ((ManualServerClock)GameServices.Get<Game.Data.Server.Api.IServerClock>()).Advance(Day);
        home.Arrive(new HomeSceneContext());
        Assert.True(Egg(home).IsShown, "The egg did not come back the next day.");
        Assert.Equal(hints + 3, ConsumableManager.GetHints());
        home.Game.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList().ForEach(l => Assert.Fail(l.Message));
    }

    [Theory]
    // killed while the hammer swings, or with the eggs dealt and none tapped yet: the day's prize is owed either way
    [InlineData(0)]
    [InlineData(null)]
    public void AKillBeforeTheClaimCreditsThePrizeAndCountsTheEggAtTheNextStartAndKeepsTheEggHiddenThatDay(int? card)
    {
        using var home = StartPlayer();
        int hints = ConsumableManager.GetHints();
        OpenAndCrack(home, card);
        home.Host.RunFor(0.8f);

        home.Game.KillAndStart();
        home.Host.RunFor(1.5f);
        Assert.Equal(hints + 3, ConsumableManager.GetHints());
        Assert.Equal(1, UserGrowthController.GetDailyBonusCount(0));
        // The first egg left no ordinary prizes counted and the scripted 5 as the limit, and the
        // restart neither draws again nor loses them.
        Assert.Equal((0, 5), (LocalPrefs.GetInt(DailyBonusRules.NotTopPrizeCountKey), LocalPrefs.GetInt(DailyBonusRules.TopPrizeLimitKey)));
        Assert.False(Egg(home).IsShown);

        // A second restart finds nothing owed, so neither the hints nor the count rise again.
        home.Game.KillAndStart();
        home.Host.RunFor(1f);
        Assert.Equal(hints + 3, ConsumableManager.GetHints());
        Assert.Equal(1, UserGrowthController.GetDailyBonusCount(0));
    }
}
