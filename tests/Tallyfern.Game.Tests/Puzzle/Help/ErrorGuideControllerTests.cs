/*
 * Tests the help that points a struggling player at a hint, a big hint or a video balloon. Wrong
 * words and idle time raise UserHelpScore; once it reaches TriggerScore a random draw against
 * TriggerProbability decides whether help appears, and props, credits and level decide which kind.
 * Probes replace the animations and the balloon, and a fixed random source makes each draw
 * predictable. A second score, BehaviourScore, gathers over the levels of a visit and feeds the
 * stored try limit. TriggerScore is static, so it is shared by controllers.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Tests.Puzzle.Fixtures;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Help;

public sealed class ErrorGuideControllerTests : IDisposable
{
    /// <summary>
    /// A draw of 0.99 lies above the probabilities reached in these tests and fails; a draw of 0
    /// succeeds.
    /// </summary>
    private const float Miss = 0.99f;
    private const float Hit = 0f;

    private readonly PuzzleTestHost _host = new();
    private readonly AnimationProbe _hint = new();
    private readonly AnimationProbe _disco = new();
    private readonly BalloonProbe _balloon = new();
    private readonly ErrorGuideController _help;

    public ErrorGuideControllerTests()
    {
        // The ad bridge, so the help's video request reaches the (recording) device side.
        _host.NewObject(AdBridge.ObjectName).AddComponent<AdBridge>();
        _help = _host.NewObject("help").AddComponent<ErrorGuideController>();
        _help.hintAni = _hint;
        _help.discoAni = _disco;
        _help.balloonBtn = _balloon;
        // Draws miss by default, so a test that only counts scores does not set off help by
        // accident.
        _help.Random = new FixedRandom(Miss);
        Stock();
    }

    /// <summary>
    /// The manager is given differences, so the current amount is subtracted first: with 50 credits
    /// owned and 200 wanted it adds 150, and a surplus gives a negative amount. The three stocks
    /// end at exactly the given numbers.
    /// </summary>
    private static void Stock(int hints = 0, int bigHints = 0, int credits = 0)
    {
        ConsumableManager.AddHints(hints - ConsumableManager.GetHints(), false, false);
        ConsumableManager.AddBigHints(bigHints - ConsumableManager.GetBigHints(), false, false);
        ConsumableManager.AddCredits(credits - ConsumableManager.GetCredits(), false, false);
    }

    public void Dispose() => _host.Dispose();

    private void Errors(int count)
    {
        for (int i = 0; i < count; i++) _help.Error();
    }

    /// <summary>
    /// Keeps the sent events that start with "help@"; the expected texts end in the level number,
    /// as in help@hint_trigger@4.
    /// </summary>
    private List<string> HelpReports => _host.Calls("sendEvents").Where(r => r.StartsWith("help@", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_two_levels_get_no_help_and_no_idle_bonus(int level)
    {
        Stock(hints: 3);
        // Hints are in stock and each draw would succeed, so the level alone holds the help back.
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(level);

        Errors(8);
        _host.Host.RunFor(25f);

        Assert.Empty(_hint.Played);
        // Eight errors give 8; an idle bonus during the 25 seconds would have made it 10.
        Assert.Equal(8f, _help.UserHelpScore);
    }

    [Fact]
    public void A_missed_draw_raises_the_odds_and_the_next_wrong_word_draws_again()
    {
        _help.EnterLevel(4);

        // Four errors stay under the trigger score of 5, so nothing is drawn and the probability
        // keeps its starting 0.5. The fifth and sixth errors each draw, miss and add 0.05, while
        // the score is kept.
        Errors(4);
        Assert.Equal(0.5f, _help.TriggerProbability);
        _help.Error();
        Assert.Equal(0.55f, _help.TriggerProbability, 4);
        _help.Error();
        Assert.Equal(0.60f, _help.TriggerProbability, 4);
        Assert.Equal(6f, _help.UserHelpScore);
    }

    [Fact]
    public void Help_fires_on_the_hint_button_when_hints_are_owned()
    {
        Stock(hints: 1);
        // The fifth and sixth errors use up the two misses, and the repeated word makes the third
        // draw, which hits.
        _help.Random = new FixedRandom(Miss, Miss, Hit);
        _help.EnterLevel(4);

        Errors(6);
        Assert.Empty(_hint.Played);
        _help.Repeat();

        Assert.Equal(new[] { ErrorGuideController.HintState }, _hint.Played);
        Assert.True(_help.IsToolAnimPlaying);
        // Firing empties the score, so the next help has to be earned from zero.
        Assert.Equal(0f, _help.UserHelpScore);
        Assert.Equal(new[] { "help@hint_trigger@4" }, HelpReports);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void Big_hints_only_point_at_their_button_from_level_thirty(int level, bool helps)
    {
        // The credits are plentiful on purpose: at level 29 the owned big hints must not lead to
        // the coin route, so the hint button stays still as well.
        Stock(bigHints: 2, credits: 5000);
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(level);

        Errors(5);

        Assert.Equal(helps ? new[] { ErrorGuideController.DiscoState } : Array.Empty<string>(), _disco.Played);
        Assert.Empty(_hint.Played);
        Assert.Equal(helps, _help.IsToolAnimPlaying);
    }

    [Fact]
    public void With_no_props_enough_coins_point_at_the_hint_button_without_a_report()
    {
        // 200 is the lowest amount that counts as enough; the balloon test uses 199. On this route
        // the animation plays, but it is not tracked as a tool animation.
        Stock(credits: 200);
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(5);

        Errors(5);

        Assert.Equal(new[] { ErrorGuideController.HintState }, _hint.Played);
        Assert.False(_help.IsToolAnimPlaying);
        Assert.Empty(HelpReports);
    }

    [Fact]
    public void A_poor_player_gets_the_balloon_when_the_remote_switch_allows_it()
    {
        _host.RemoteConfig = """{"level_help": {"switch": 1}}""";
        Stock(credits: 199);
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(5);

        Errors(5);

        var flight = Assert.Single(_balloon.Flights);
        Assert.Equal(4f, flight.End.X, 4);
        Assert.Equal(new[] { "10" }, _host.Calls("loadAd"));
        Assert.Equal(new[] { "help@balloon_trigger@5" }, HelpReports);

        // The score may reach the trigger again, but a balloon already in the air must not be
        // joined by a second.
        Errors(5);
        Assert.Single(_balloon.Flights);

        // A balloon that lands without being pressed counts as ignored help: the trigger score
        // goes from 5 to 7 and the probability from 0.5 to 0.3.
        _balloon.Land();
        Assert.Equal(7, ErrorGuideController.TriggerScore);
        Assert.Equal(0.3f, _help.TriggerProbability);
    }

    [Fact]
    public void Pressing_the_balloon_stops_its_flight()
    {
        _host.RemoteConfig = """{"level_help": {"switch": 1}}""";
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(5);
        Errors(5);

        _balloon.Press();

        Assert.False(_balloon.IsFlying);
        // A pressed balloon is accepted help, so the trigger score stays at 5 instead of rising to
        // 7.
        Assert.Equal(5, ErrorGuideController.TriggerScore);
        Assert.Contains("help@balloon_click@5", HelpReports);
    }

    [Fact]
    public void Ten_idle_seconds_add_two_once_until_the_help_fires()
    {
        Stock(hints: 1);
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(5);

        _host.Host.RunFor(10.1f);
        Assert.Equal(2f, _help.UserHelpScore);
        // Another 25 idle seconds add nothing, because the bonus is given once and waits for help
        // to fire before it can be given again.
        _host.Host.RunFor(25f);
        Assert.Equal(2f, _help.UserHelpScore);

        // The bonus of 2 and three errors make 5, so help fires, the score returns to 0 and the
        // idle bonus is available again.
        Errors(3);
        Assert.Single(_hint.Played);
        _host.Host.RunFor(10.1f);
        Assert.Equal(2f, _help.UserHelpScore);
    }

    [Fact]
    public void Touches_and_dialogs_keep_the_idle_clock_from_running()
    {
        _help.EnterLevel(5);
        // The four rounds last 24 seconds in all, but each touch comes after 6, so the idle time
        // never reaches 10.
        for (int i = 0; i < 4; i++)
        {
            _host.Host.RunFor(6f);
            _host.Host.Click(new System.Numerics.Vector2(500, 500));
        }
        Assert.Equal(0f, _help.UserHelpScore);

        Tallyfern.Game.Tests.Puzzle.Guides.ProbeDialog.Open();
        _host.Host.RunFor(15f);
        Assert.Equal(0f, _help.UserHelpScore);
    }

    /// <summary>
    /// One error less 2 is held at 0, and three less 2 leave 1. The behaviour score moves the other
    /// way, up by 0.5, so one error ends at 1.5 and three at 3.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(3f, 1f)]
    public void An_extra_word_takes_two_off_the_help_score_but_not_below_zero(float errorsBefore, float expected)
    {
        _help.EnterLevel(2);
        Errors((int)errorsBefore);

        _help.Extra();

        Assert.Equal(expected, _help.UserHelpScore);
        Assert.Equal(errorsBefore + 0.5f, _help.BehaviourScore);
    }

    /// <summary>
    /// A score of 4 keeps four fifths and becomes 3.2, while 5 and 6 are halved to 2.5 and 3.
    /// </summary>
    [Theory]
    [InlineData(4, 3.2f)]
    [InlineData(6, 3f)]
    [InlineData(5, 2.5f)]
    public void A_found_word_lets_the_help_score_decay(int helpScore, float left)
    {
        // Level 2 gives no help, so six errors can pile up without a draw resetting the score.
        _help.EnterLevel(2);
        Errors(helpScore);

        _help.Correct(false);

        Assert.Equal(left, _help.UserHelpScore, 4);
    }

    [Fact]
    public void Using_hints_lowers_the_trigger_score_to_no_less_than_three()
    {
        _help.EnterLevel(5);

        // Three uses take the trigger score from 5 to 4, then 3, where it stays.
        _help.UseLevelTools();
        Assert.Equal(4, ErrorGuideController.TriggerScore);
        _help.UseLevelTools();
        _help.UseLevelTools();

        Assert.Equal(3, ErrorGuideController.TriggerScore);
        Assert.True(_help.usedHint);
        // Each use also resets the hint animation, even when the trigger score can fall no
        // further.
        Assert.Equal(3, _hint.Resets);
    }

    [Fact]
    public void Using_a_tool_while_its_animation_runs_keeps_the_trigger_score()
    {
        Stock(hints: 1);
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(5);
        Errors(5);

        _help.UseLevelTools();
        // The end of the animation is reported through the separate callback component, as an
        // animation event would do it, and not on the help object directly.
        new GameObjectWith<ToolsGuideCallback>(_host).Component.OnToolsAnimEnd();
        // The result is settled about two seconds after the animation ends, so the checks wait
        // slightly longer.
        _host.Host.RunFor(2.1f);

        // Neither the 4 of an ordinary use nor the 7 of an ignored animation: the tool was used
        // while the help pointed at it.
        Assert.Equal(5, ErrorGuideController.TriggerScore);
        Assert.Equal(0.5f, _help.TriggerProbability);
        Assert.False(_help.IsToolAnimPlaying);
        Assert.Contains("help@use_btn_trigger@5", HelpReports);
    }

    [Fact]
    public void Three_ignored_tool_animations_silence_the_help_for_the_run()
    {
        Stock(hints: 1);
        _help.Random = new FixedRandom(Hit);
        _help.EnterLevel(5);

        // Each ignored animation raises the trigger score by 2 and firing empties the help score,
        // so the next round needs exactly 5, then 7, then 9 errors, and the last one leaves 11.
        foreach (int trigger in new[] { 5, 7, 9 })
        {
            Errors(trigger);
            _help.ToolsGuideAnimEnd();
            _host.Host.RunFor(2.1f);
        }
        Assert.Equal(11, ErrorGuideController.TriggerScore);
        Assert.Equal(3, _hint.Played.Count);

        // Thirty errors are well past the trigger score of 11 and each draw would hit, so only the
        // count of ignored animations can keep the help quiet.
        Errors(30);
        Assert.Equal(3, _hint.Played.Count);
    }

    [Fact]
    public void The_trigger_score_outlives_the_scene_but_not_the_run()
    {
        _help.UseLevelTools();
        // A second controller takes the part of the next scene. It reads the lowered 4 because the
        // score is static and EnterLevel does not put it back to 5.
        GameObjectWithHelp().EnterLevel(5);

        Assert.Equal(4, ErrorGuideController.TriggerScore);
    }

    private ErrorGuideController GameObjectWithHelp() => _host.NewObject("help 2").AddComponent<ErrorGuideController>();

    /// <summary>
    /// With a limit of 20 and no hint used, the result is 0 at 8.25 and 1 from 16.5 on. 12.375 lies
    /// halfway between and gives 0.7071, the square root of 0.5, so the curve rises quickly at
    /// first. A used hint has rows of its own, where 10 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(8.25f, false, 0f)]
    [InlineData(16.5f, false, 1f)]
    [InlineData(17f, false, 1f)]
    [InlineData(12.375f, false, 0.7071f)]
    [InlineData(10f, true, 0f)]
    [InlineData(12f, true, 0.6549f)]
    public void Behaviour_score_against_a_try_limit_of_twenty(float score, bool usedHint, float expected)
    {
        Assert.Equal(expected, ErrorGuideController.BehaviorScore(score, 20f, usedHint), 3);
    }

    /// <summary>
    /// Dividing by a limit of zero would give NaN for a zero score. A score of 0 must give 0
    /// instead, and any positive one such as 3 the full 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 1f)]
    public void A_zero_try_limit_never_yields_nan(float score, float expected)
    {
        Assert.Equal(expected, ErrorGuideController.BehaviorScore(score, 0f, false));
    }

    [Fact]
    public void Guide_levels_score_zero_and_keep_the_try_limit()
    {
        _help.EnterLevel(3);
        // Nine errors would be enough to raise the try limit above 5 if this level counted.
        Errors(9);

        _help.Correct(true);

        Assert.Equal(0f, _help.GetLevelBehaviorScore());
        Assert.Equal(5f, GameMaster.userData.UserTryLimit);
    }

    [Fact]
    public void The_behaviour_score_and_the_used_hint_carry_on_through_the_levels_of_a_visit()
    {
        _help.EnterLevel(4);
        Errors(6);
        _help.UseLevelTools();
        _help.Correct(true);
        // The six errors of level 4 become the new try limit once the level is finished, and the
        // clean flag below shows that it was saved.
        Assert.Equal(6f, GameMaster.userData.UserTryLimit);
        Assert.False(_host.Prefs.IsDirty);

        _help.EnterLevel(5);
        // Entering a level clears neither the behaviour score nor the used-hint mark, so four more
        // errors bring the total to 10, which becomes the next try limit.
        Assert.Equal(6f, _help.BehaviourScore);
        Assert.True(_help.usedHint);
        Errors(4);
        _help.Correct(true);

        Assert.Equal(10f, _help.BehaviourScore);
        Assert.Equal(10f, GameMaster.userData.UserTryLimit);
    }

    /// <summary>A fresh object carrying one component.</summary>
    private sealed class GameObjectWith<T> where T : Tallyfern.Engine.Component, new()
    {
        public GameObjectWith(PuzzleTestHost host) => Component = host.NewObject(typeof(T).Name).AddComponent<T>();

        public T Component { get; }
    }
}
