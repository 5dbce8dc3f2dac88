/*
 * Checks the flight of reward items and medals: an item pops up, pauses, swoops to a target and
 * lands, and after that the counters hear of the grant. The amount itself is saved when the flight
 * starts, so leaving early must not lose it or grant it twice. Sounds, the prop event and counter
 * changes are written to one timeline, which lets tests compare their order. Tests start a flight
 * through AddLandingRewardAction and then run the fixture past the moment they want to see.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Rewards;

public sealed class ItemFlightTests : IDisposable
{
    private readonly RewardFixture _page = new();
    /// <summary>
    /// Shared by the sound, event and counter callbacks, so their order relative to each other can
    /// be checked.
    /// </summary>
    private readonly List<string> _timeline = new();

    public ItemFlightTests()
    {
        FakeRewardServices.Install().PlaySound = clip => _timeline.Add("sound " + clip);
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.ADD_PROP_ACTION, () => _timeline.Add("add_prop_item"));
    }

    public void Dispose() => _page.Dispose();

    [Fact]
    public void Two_hints_are_saved_at_once_and_shown_after_the_landing_before_the_last_pause()
    {
        ConsumableManager.AddHintsListener((o, n) => _timeline.Add($"hints {o}->{n}"));
        var action = AddLandingRewardAction.AddItem(2, Vector3.Zero, LandingRewardType.Hint, callback: () => _timeline.Add("done"))!;
        Assert.Equal(2, ConsumableManager.GetHints());
        Assert.Equal(2, _page.OnDisk(PrefKeys.HINT_AMOUNT));
        // fade 0.1, pop 0.5, pause 0.25, swoop 0.5, then the landing; 0.7 more to the end.
        _page.Run(1.3f);
        // The steps add up to 0.1 + 0.5 + 0.25 + 0.5 = 1.35 seconds, so nothing may be heard at
        // 1.3 and all of it by 1.4.
        Assert.Empty(_timeline);
        _page.Run(0.1f);
        Assert.Equal(["sound daily_bonus_collect", "add_prop_item", "hints 0->2"], _timeline);
        // The item is gone on landing, while the action lives on for the last pause.
        Assert.Null(action.Item);
        _page.Run(0.6f);
        // The end is due at 1.35 + 0.7 = 2.05 seconds, so at 2.0 the callback must still be
        // waiting.
        Assert.DoesNotContain("done", _timeline);
        _page.Run(0.2f);
        Assert.Equal("done", _timeline[^1]);
        Assert.False(action.IsAlive());
    }

    [Theory]
    [InlineData(LandingRewardType.Hammer)]
    [InlineData(LandingRewardType.Disco)]
    public void Hammers_and_super_hints_go_to_their_own_counters(LandingRewardType type)
    {
        AddLandingRewardAction.AddItem(3, Vector3.Zero, type);
        _page.Run(3f);
        // Both counters are compared at once, so a grant that went to the wrong one fails as well.
        Assert.Equal(type == LandingRewardType.Hammer ? (3, 0) : (0, 3), (ConsumableManager.GetBombs(), ConsumableManager.GetBigHints()));
    }

    /// <summary>
    /// For these types the flight is show alone: even a Coin item leaves the credits at 60, though
    /// the prop event is still sent.
    /// </summary>
    [Theory]
    [InlineData(LandingRewardType.Coin)]
    [InlineData(LandingRewardType.InfiniteHint)]
    [InlineData(LandingRewardType.All)]
    public void Other_items_change_no_counter(LandingRewardType type)
    {
        AddLandingRewardAction.AddItem(5, Vector3.Zero, type);
        _page.Run(3f);
        Assert.Equal((60, 0, 0, 0), (ConsumableManager.GetCredits(), ConsumableManager.GetHints(), ConsumableManager.GetBombs(), ConsumableManager.GetBigHints()));
        Assert.Contains("add_prop_item", _timeline);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_mid_flight_grants_once_and_calls_back_only_when_forced(bool force, int expectedCalls)
    {
        var seen = new List<(int, int)>();
        ConsumableManager.AddBombsListener((o, n) => seen.Add((o, n)));
        int calls = 0;
        AddLandingRewardAction.AddItem(2, Vector3.Zero, LandingRewardType.Hammer, callback: () => calls++, force: force);
        // At 0.6 seconds the item is still before its landing at 1.35, so the scene change
        // interrupts it.
        _page.Run(0.6f);
        _page.Host.LoadScene(RewardFixture.OtherScene);
        _page.Run(3f);
        Assert.Equal(2, ConsumableManager.GetBombs());
        // The listener hears one step from 0 to 2, so the early end neither repeats the grant nor
        // keeps it quiet, whatever force says.
        Assert.Equal([(0, 2)], seen);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void An_item_lands_on_the_target_given_else_on_the_play_button_else_on_the_default_target()
    {
        var given = new Vector3(-2f, 5f, 0f);
        // No play button is set up yet; the target given is enough by itself.
        Assert.Equal(given, LandingPoint(() => AddLandingRewardAction.AddItem(1, Vector3.Zero, LandingRewardType.Hint, target: given)!));

        var button = new GameObject("PlayButton", rect: true);
        button.Transform.Position = new Vector3(1f, -6f, 0f);
        FakeRewardServices.Install().HomeScenePlayButton = () => button.Transform;
        Assert.Equal(button.Transform.Position, LandingPoint(() => AddLandingRewardAction.AddItem(1, Vector3.Zero, LandingRewardType.Hint)!));
        // The form without a count always aims at the play button.
        Assert.Equal(button.Transform.Position, LandingPoint(() => AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.Coin, target: given)!));

        // A lookup that returns null stands for a page without a play button, which leaves the
        // default target.
        FakeRewardServices.Install().HomeScenePlayButton = () => null;
        var fallback = LandingPoint(() => AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.Discount)!);
        Assert.Equal(-6.4f, fallback.Y, 3);
    }

    [Fact]
    public void The_treble_reward_flies_into_the_chest_without_the_prop_event()
    {
        int calls = 0;
        AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.TrebleReward, callback: () => calls++);
        _page.Run(3f);
        // The landing sound is there, but add_prop_item, which the other items send, must be
        // missing.
        Assert.Equal(["sound daily_bonus_collect"], _timeline);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Both numbers are tried below zero and past the end: medal 3 is already too high in league 0,
    /// where the league is valid.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 99)]
    public void A_medal_of_an_unknown_league_or_rank_is_skipped_without_failing(int medal, int league)
    {
        Assert.Null(AddLandingRewardAction.AddMedal(medal, league));
        _page.Run(0.1f);
        // Returning null is not enough; the action object must not stay behind in the scene
        // either.
        Assert.DoesNotContain(_page.Host.Runtime.Scenes.ActiveScene.RootObjects, o => o.GetComponent<AddLandingRewardAction>() is not null);
    }

    [Fact]
    public void A_medal_flies_to_the_growth_page_and_vanishes()
    {
        var wall = new Vector3(-3f, 6f, 0f);
        FakeRewardServices.Install().GrowthPosition = () => wall;
        var action = AddLandingRewardAction.AddMedal(1, 2)!;
        Assert.Equal(Color.Hex("#C9D1DC"), action.medalImage!.Color);
        _page.Run(1.1f);
        Assert.Equal(wall, action.medalGroup!.Transform.Position);
        // The medal group still exists at the end; it vanishes by shrinking to zero at the wall
        // position.
        Assert.Equal(0f, action.medalGroup.Transform.LocalScale.X, 4);
    }

    /// <summary>Where the item is when it is removed on landing.</summary>
    private Vector3 LandingPoint(Func<AddLandingRewardAction> start)
    {
        var action = start();
        var last = Vector3.Zero;
        // The loop ends when the landing clears Item; the limit of 200 frames stops it if the item
        // never lands.
        for (int frame = 0; frame < 200 && action.Item is { } item; frame++)
        {
            // Read before the step, because after the landing step there is no item left to ask.
            last = item.Transform.Position;
            _page.Host.Step();
        }
        // Plays out the 0.7 seconds after the landing, so this flight is over before the next one
        // starts.
        _page.Run(1f);
        return last;
    }
}
