using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Tutorials;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>
/// The mode entry's step guide, once per install: asked for by "showPlayModeGuide" with what to do afterwards, it
/// lifts the entry above a dark mask with a tip pointing at it; closing the tip runs that action (or, with none, taps
/// the entry, which starts its mode) and ends the guide. Nothing in the game asks for it yet.
/// </summary>
public sealed class PlayModeGuide : GuideObject
{
    public const string Tip = "A new bonus game will open after level 20!";

    /// <summary>The mode entry's object.</summary>
    public GameObject? playModeEntry;

    /// <summary>What the player goes on to once the tip is closed.</summary>
    public Action? callback;

    private EventSubscription? _start;

    public override string GroupKey => GuideKeys.PlayMode;

    protected override void Awake()
    {
        // Home carries this guide, so it brings the tutorial's dialogs as the puzzle's scenes do.
        GuideDialogTemplates.Register(Runtime.Current);
        _start = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SHOW_PLAY_MODE_GUIDE, OnShowGuide);
        base.Awake();
    }

    private void OnShowGuide(Action? action)
    {
        if (IsCompleted) return;
        callback = action;
        MoveNext();
    }

    public override void DoAction()
    {
        base.DoAction();
        if (StepId != 1) return;
        if (!playModeEntry.IsAlive() || !playModeEntry!.ActiveInHierarchy)
        {
            Log.Info("The mode guide has no mode entry on show; it moves on without its tip.");
            MoveNext();
            return;
        }
        SetElements(playModeEntry);
        this.ShowTutorialTip(new GuideTutorialContext(this, playModeEntry, Tip, false, 0f)
        {
            IsDoMaskAnim = true,
            Callback = OnTipClosed,
        });
    }

    private void OnTipClosed()
    {
        var action = callback ?? (playModeEntry?.GetComponent<PlayModeEntryController>() is { } entry ? entry.OnEntryClicked : null);
        callback = null;
        action?.Invoke();
        MoveNext();
    }

    protected override void OnDestroy()
    {
        _start?.Dispose();
        _start = null;
    }
}
