/*
 * Covers how GuideManager loads, resets, saves and completes guide records, and how it picks the
 * guide to start. A test first writes preferences as an earlier run would have left them, then
 * calls Init, which reads them along with the configuration. After that it checks the records, the
 * completion flag and the log, or adds probe guides and triggers them. The order matters, because
 * what Init decides depends on the first-launch flag, the completion key and the stored records.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Guides;

public sealed class GuideManagerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each starts with its own host.
    /// </summary>
    private readonly PuzzleTestHost _host = new(GuideFixtures.Config);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without this value the game takes the run for a first launch, which changes what Init does
    /// with the completion key.
    /// </summary>
    private void NotFirstLaunch() => _host.Prefs.SetInt(GameRules.FirstLaunchKey, 0);

    /// <summary>
    /// Writes the JSON directly, in the form SaveGuideRecord stores, so a test can set up a record
    /// before Init has run.
    /// </summary>
    private void Store(string key, int step) =>
        _host.Prefs.SetString(GuideManager.RecordKeyPrefix + key, $$"""{"GroupKey":"{{key}}","StepId":{{step}}}""");

    /// <summary>
    /// These are the end steps of the three groups that count for completion. The group "extra" is
    /// left out because it does not hold completion back.
    /// </summary>
    private void StoreAllDone()
    {
        Store("alpha", 4);
        Store("beta", 2);
        Store("resume", 6);
    }

    private static int Step(string key) => GuideManager.GetGuideRecord(key)!.StepId;

    [Fact]
    public void A_first_launch_counts_nothing_as_done_and_resets_no_record()
    {
        // A completion key left at 1 contradicts a first launch: Init has to put it back to 0 yet
        // keep the step stored for "alpha".
        _host.Prefs.SetInt(GuideManager.AllCompletedKey, 1);
        Store("alpha", 3);

        GuideManager.Init();

        Assert.True(GameRules.IsFirstLaunch);
        Assert.False(GuideManager.IsAllGuidesCompleted);
        Assert.Equal(3, Step("alpha"));
        Assert.Equal(0, Step("beta"));
        // Stored at once, so a first run cut short still finds its tutorials waiting on the next start.
        Assert.False(_host.Prefs.IsDirty);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _host.Prefs.GetInt(GuideManager.AllCompletedKey, -1));
    }

    [Fact]
    public void Finished_guides_stay_finished_over_restarts()
    {
        NotFirstLaunch();
        StoreAllDone();
        _host.Prefs.SetInt(GuideManager.AllCompletedKey, 1);

        // Each round loads what the previous one left behind, so a step moved back or a flag
        // dropped by an earlier Init would show in a later round.
        for (int run = 0; run < 3; run++)
        {
            GuideManager.Init();

            Assert.True(GuideManager.IsAllGuidesCompleted);
            Assert.All(new[] { "alpha", "beta", "resume" }, key => Assert.True(GuideManager.IsGuideCompleted(key)));
            Assert.Equal(4, Step("alpha"));
            _host.Restart();
        }
    }

    /// <summary>
    /// With no records at all, a missing completion key counts the same as a stored 1. A single
    /// stored record is enough to change that, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_counts_as_done_gets_no_tutorial_back_for_a_group_without_a_record(bool keyStored)
    {
        NotFirstLaunch();
        if (keyStored) _host.Prefs.SetInt(GuideManager.AllCompletedKey, 1);

        GuideManager.Init();

        Assert.True(GuideManager.IsAllGuidesCompleted);
        Assert.All(new[] { "alpha", "beta", "resume" }, key => Assert.True(GuideManager.IsGuideCompleted(key)));
    }

    [Fact]
    public void A_player_without_the_completion_key_keeps_the_stored_progress()
    {
        NotFirstLaunch();
        Store("alpha", 2);

        GuideManager.Init();

        Assert.Equal(2, Step("alpha"));
        Assert.False(GuideManager.IsAllGuidesCompleted);
    }

    [Fact]
    public void A_group_typed_Normal_counts_for_completion_and_other_types_do_not()
    {
        NotFirstLaunch();
        Store("alpha", 4);
        // Only "beta" is unfinished, so it alone holds completion back until its record reaches
        // its end step, 2.
        Store("beta", 0);
        Store("resume", 6);

        GuideManager.Init();
        Assert.False(GuideManager.IsAllGuidesCompleted);

        var heard = new List<bool>();
        // The listener is added after Init, so the one event it hears comes from saving the last
        // missing record.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.ALL_GUIDES_COMPLETED, e => heard.Add(e));
        GuideManager.SaveGuideRecord("beta", new GuideRecord { GroupKey = "beta", StepId = 2 }, true);

        Assert.True(GuideManager.IsAllGuidesCompleted);
        Assert.Equal(new[] { true }, heard);
        Assert.False(GuideManager.IsGuideCompleted("extra"));
        Assert.Equal(1, _host.Prefs.GetInt(GuideManager.AllCompletedKey));
    }

    /// <summary>
    /// Step 4 goes back to 3 and step 5 to the beginning, while 2 stays. The end step 6 is kept,
    /// and 9, beyond the end, is brought down to 6.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    [InlineData(9, 6)]
    public void A_stored_step_resumes_at_its_reset_step(int stored, int loaded)
    {
        NotFirstLaunch();
        Store("resume", stored);

        GuideManager.Init();

        Assert.Equal(loaded, Step("resume"));
    }

    [Fact]
    public void An_unreadable_record_starts_the_guide_over_and_says_so()
    {
        NotFirstLaunch();
        // The step is a text and the closing brace is missing; the guide starts at 0 and the error
        // names its group.
        _host.Prefs.SetString(GuideManager.RecordKeyPrefix + "alpha", "{\"StepId\": \"three\"");

        GuideManager.Init();

        Assert.Equal(0, Step("alpha"));
        Assert.True(_host.LogLines.Contains("\"alpha\" is unreadable", LogLevel.Error));
    }

    [Fact]
    public void Groups_without_an_end_and_unknown_keys_count_as_done()
    {
        GuideManager.Init();

        // An end step of 0 means there is nothing to finish. An unknown key gets the shared empty
        // group and no record, so callers of GetGuideRecord have to expect null.
        Assert.Equal(0, GuideManager.GetGroup("open").EndStepId);
        Assert.True(GuideManager.IsGuideCompleted("open"));
        Assert.True(GuideManager.IsGuideCompleted("nope"));
        Assert.Null(GuideManager.GetGuideRecord("nope"));
        Assert.Same(GuideGroupVO.Empty, GuideManager.GetGroup("nope"));
    }

    [Fact]
    public void Saving_a_record_stores_its_two_fields_and_saves_when_asked()
    {
        GuideManager.Init();

        GuideManager.SaveGuideRecord("alpha", new GuideRecord { GroupKey = "alpha", StepId = 3 }, true);

        // The key is written out here instead of built from the prefix, so a changed prefix, which
        // would lose stored progress, fails this test.
        Assert.Equal("""{"GroupKey":"alpha","StepId":3}""", _host.Prefs.GetString("guide_alpha"));
        Assert.False(_host.Prefs.IsDirty);
        Assert.Equal(3, Step("alpha"));
    }

    /// <summary>
    /// The cases are an empty text, no JSON, groups that are no list, a group without a key, a step
    /// id that is no number and a key given twice. One bad group is enough to leave no groups at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"groups": 3}""")]
    [InlineData("""{"groups": [{"steps": []}]}""")]
    [InlineData("""{"groups": [{"key": "a", "steps": [{"id": "one"}]}]}""")]
    [InlineData("""{"groups": [{"key": "a", "key": "b", "steps": []}]}""")]
    public void An_unreadable_configuration_runs_no_guide(string config)
    {
        // This second host is created after the one in the field, so Init reads its configuration,
        // and its own log is the one checked.
        using var host = new PuzzleTestHost(config);

        GuideManager.Init();

        Assert.Equal(0, GuideManager.Config.GroupCount);
        Assert.True(host.LogLines.Contains(GuideManager.ConfigReadFailedMessage, LogLevel.Error));
    }

    [Fact]
    public void Triggering_stops_at_the_first_guide_that_starts_and_skips_destroyed_ones()
    {
        GuideManager.Init();
        var gone = _host.NewObject().AddComponent(new ProbeGuide("resume", startsItself: true));
        var first = _host.NewObject().AddComponent(new ProbeGuide("extra"));
        var starter = _host.NewObject().AddComponent(new ProbeGuide("alpha", startsItself: true));
        var last = _host.NewObject().AddComponent(new ProbeGuide("beta"));
        // Destroyed at once, since no frame runs before the trigger. It would have started itself,
        // so only its destruction keeps it from being asked.
        GameObject.DestroyImmediate(gone.GameObject);

        GuideManager.TriggerGuide();

        Assert.Equal(0, gone.TriggerAsks);
        // "extra" is asked and declines, "alpha" starts, and "beta" is therefore not asked.
        Assert.Equal((1, 1, 0), (first.TriggerAsks, starter.TriggerAsks, last.TriggerAsks));
        Assert.True(GuideManager.ExistsRunningGuide());
        Assert.Same(starter, GuideManager.Get("alpha"));
        Assert.Null(GuideManager.Get("resume"));
    }

    [Fact]
    public void A_later_guide_object_of_a_group_replaces_the_earlier_one()
    {
        GuideManager.Init();
        _host.NewObject().AddComponent(new ProbeGuide("alpha"));
        var second = _host.NewObject().AddComponent(new ProbeGuide("alpha"));

        GuideManager.CompleteGuide("alpha", doAction: true);

        Assert.Same(second, GuideManager.Get("alpha"));
        // The action gets 4, the end step of "alpha", and only the guide added last receives it.
        Assert.Equal(new[] { 4 }, second.Actions);
        Assert.False(GuideManager.ExistsRunningGuide());
    }
}
