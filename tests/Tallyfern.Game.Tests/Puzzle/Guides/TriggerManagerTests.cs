/*
 * Checks how reported level stages reach the triggers in a scene. Adding a trigger component
 * registers it for the stages in its mask, and TriggerManager.Check splits a combined report into
 * single stages and calls the triggers that listen for them. Further tests cover double
 * registration, destroyed triggers, reports made before a manager exists, the relay to the guide
 * event bus, and scene changes.
 */
using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Guides;

public sealed class TriggerManagerTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The mask has to be set before AddComponent, because ProbeTrigger copies the static NextMask
    /// into its own field while it is being constructed.
    /// </summary>
    private ProbeTrigger Trigger(TriggerStage mask)
    {
        ProbeTrigger.NextMask = mask;
        return _host.NewObject("trigger").AddComponent<ProbeTrigger>();
    }

    [Fact]
    public void A_report_of_several_stages_reaches_each_trigger_once_per_stage_in_increasing_order()
    {
        var trigger = Trigger(TriggerStage.MatchAnswer | TriggerStage.WillEnterLevel);
        var other = Trigger(TriggerStage.DidExitLevel);

        // The report and the first trigger's mask share two stages, so it hears two calls.
        // DidEnterLevel is in neither mask and is heard by nobody.
        TriggerManager.Check(TriggerStage.MatchAnswer | TriggerStage.WillEnterLevel | TriggerStage.DidEnterLevel);

        Assert.Equal(new[] { TriggerStage.WillEnterLevel, TriggerStage.MatchAnswer }, trigger.Heard);
        Assert.Empty(other.Heard);
    }

    [Fact]
    public void A_trigger_registered_twice_is_called_once_and_a_destroyed_one_not_at_all()
    {
        var trigger = Trigger(TriggerStage.DidEnterLevel);
        // Adding the component has already registered it once; this second registration must not
        // double the call.
        TriggerManager.Register(TriggerStage.DidEnterLevel, trigger);
        var gone = Trigger(TriggerStage.DidEnterLevel);
        GameObject.DestroyImmediate(gone.GameObject);

        TriggerManager.Check(TriggerStage.DidEnterLevel);

        Assert.Single(trigger.Heard);
        Assert.Empty(gone.Heard);
    }

    [Fact]
    public void Reports_before_any_trigger_exists_do_nothing()
    {
        TriggerManager.Check(TriggerStage.WillEnterLevel);
        TriggerManager.Deregister(TriggerStage.WillEnterLevel, null!);

        // Neither the report nor the deregistration, even with null for the trigger, may create
        // the manager object as a side effect.
        Assert.Null(GameObject.Find(nameof(TriggerManager)));
    }

    [Fact]
    public void The_guide_trigger_relays_every_level_stage_to_the_guide_bus()
    {
        var heard = new List<TriggerStage>();
        GuideManager.EventBus.AddEventListener(AppEventNames.GUIDE_PROGRESS, e => heard.Add(e));
        _host.NewObject("guides").AddComponent<GuideTrigger>();

        // 511 sets the nine lowest bits. The guide trigger's mask is 508, which is 511 without
        // bits 1 and 2, so seven stages arrive, each as an event of its own.
        TriggerManager.Check((TriggerStage)511);

        Assert.Equal(new[]
        {
            TriggerStage.WillEnterLevel, TriggerStage.DidEnterLevel, TriggerStage.WillExitLevel, TriggerStage.DidExitLevel,
            TriggerStage.MatchAnswer, TriggerStage.MatchAnswerFinished, TriggerStage.IllusoryLettersWillShow,
        }, heard);
        Assert.Equal(508, (int)GuideTrigger.Mask);
    }

    [Fact]
    public void Stage_triggers_leave_with_their_scene_while_the_manager_stays()
    {
        ProbeTrigger? first = null, second = null;
        var scenes = _host.Host.Runtime.Scenes;
        // The trigger is created inside the scene's build, so it belongs to that scene and goes
        // when the next one loads.
        scenes.Register("LevelA", () => new OneStepScene(() => first = Trigger(TriggerStage.DidEnterLevel)));
        scenes.Register("LevelB", () => new OneStepScene(() => second = Trigger(TriggerStage.DidEnterLevel)));

        _host.Host.LoadScene("LevelA");
        _host.Host.LoadScene("LevelB");
        _host.Host.Steps(3);
        TriggerManager.Check(TriggerStage.DidEnterLevel);

        Assert.True(first!.IsDestroyed);
        Assert.Empty(first.Heard);
        Assert.Single(second!.Heard);
        // The manager came into being with LevelA's trigger, yet it must outlive that scene to
        // serve LevelB's.
        Assert.NotNull(GameObject.Find(nameof(TriggerManager)));
    }

    /// <summary>
    /// Build is an iterator, so the action runs when the host first advances it and not when Build
    /// is called.
    /// </summary>
    private sealed class OneStepScene(Action build) : ISceneBuilder
    {
        public IEnumerator Build()
        {
            build();
            yield break;
        }
    }
}
