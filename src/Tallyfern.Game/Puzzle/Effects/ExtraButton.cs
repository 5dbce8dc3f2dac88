/*
 * Keeps the extra-words label in step with the mission. Init takes a snapshot of progress and
 * goal, after which each progress event adds to the local count and a delayed ShowProgress writes
 * it out. Init must run for events to be heard, and OnDestroy ends the subscription.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Missions;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The extra-words button's label: "Extra", or the extra-word mission's progress while that mission runs.</summary>
public sealed class ExtraButton : Behaviour
{
    public const string IdleLabel = "Extra";
    public const float ShowDelay = 1f;

    public Text? extraText;
    public int progress;
    public int total;

    private EventSubscription? _progressChanges;

    public void Init()
    {
        // A repeated Init keeps the one subscription, so an event is never counted twice, while
        // the counts below are read afresh.
        _progressChanges ??= AppGlobals.EventDispatcher.AddEventListener(AppEventNames.EXTRA_MISSION_PROGRESS_CHANGE, OnProgressChange);
        if (ExtraWordMission.IsActive() && MissionController.Instance is { } missions)
        {
            progress = missions.GetProgress();
            total = missions.GetGoals();
            ShowProgress();
        }
        else if (extraText is not null) extraText.Content = IdleLabel;
    }

    protected override void OnDestroy()
    {
        _progressChanges?.Dispose();
        _progressChanges = null;
    }

    private void OnProgressChange(int added)
    {
        if (!ExtraWordMission.IsActive() || added < 1) return;
        // With a goal of 5 and 4 counted, adding 1 schedules a redraw, while adding 2 gives 6 and
        // schedules none.
        progress += added;
        // Past the goal the count still adds up, but the label stays at the goal it reached.
        if (progress <= total) DelayedTask.Schedule(ShowDelay, ShowProgress, this);
    }

    private void ShowProgress()
    {
        if (extraText is null) return;
        extraText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, total);
    }
}
