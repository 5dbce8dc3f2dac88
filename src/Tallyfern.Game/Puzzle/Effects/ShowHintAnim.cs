using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// Sits on a hint button and plays the hint's landing on the letter cell once the board has scrolled to it: the
/// normal-hint button for normal hints, the big-hint button for big hints. While one is in the scene the board
/// leaves the landing to it.
/// </summary>
public sealed class ShowHintAnim : Behaviour
{
    /// <summary>How many hint buttons in the running game play the landings.</summary>
    public sealed class State
    {
        public int Present;
    }

    /// <summary>
    /// Whether a hint button answers "play_normal_hint" and "play_big_hint". Until one does, the board plays a
    /// hinted cell's own reveal after the scroll, so a hinted letter never stays invisible.
    /// </summary>
    public static bool AnyPresent => GameServices.Get<State>().Present > 0;

    public bool isMoreHint;
    public GameObject? part;
    public GameObject? sphere;

    private EventSubscriptions? _events;

    protected override void Start()
    {
        part ??= Transform.Find("ParticleTrailsStar")?.GameObject;
        if (isMoreHint) sphere ??= Transform.Find("Icon/BigHintSphere")?.GameObject ?? MakeSphereMark();
        // The marks only say where the copies start; a mark that does not say how to build its copy gets the theme's.
        if (part is not null && part.GetComponent<FlightTemplate>() is null) part.AddComponent<FlightTemplate>().build = HintEffectTemplates.Spark;
        if (sphere is not null && sphere.GetComponent<FlightTemplate>() is null) sphere.AddComponent<FlightTemplate>().build = HintEffectTemplates.Sphere;
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.PLAY_NORMAL_HINT, OnPlayOne)
            .On(AppEventNames.PLAY_BIG_HINT, OnPlayMore)
            .On(AppEventNames.HINT_PLAY_ALL, OnShowAnswer);
        GameServices.Get<State>().Present++;
    }

    protected override void OnDestroy()
    {
        if (_events is null) return;
        _events.Dispose();
        _events = null;
        // The board plays the landings itself again once no button does.
        if (GameServices.Find<State>() is { } state && --state.Present < 0) state.Present = 0;
    }

    /// <summary>The big hint's sphere starts in the button's icon: a hidden mark there, when the button has none.</summary>
    private GameObject? MakeSphereMark()
    {
        if (Transform.Find("Icon") is not { } icon) return null;
        var mark = new GameObject("BigHintSphere", rect: true);
        mark.Transform.SetParent(icon, worldPositionStays: false);
        mark.RectTransform!.SizeDelta = new System.Numerics.Vector2(HintEffectTemplates.SphereSize, HintEffectTemplates.SphereSize);
        mark.SetActive(false);
        return mark;
    }

    private void OnPlayOne(HintCellCue cue)
    {
        if (isMoreHint) return;
        var target = cue.Cell;
        DelayedTask.Schedule(cue.Delay, () =>
        {
            if (target.IsAlive() && target.GetComponent<LetterCell>() is { } cell) cell.ShowHintAnim(part);
        }, this);
    }

    private void OnPlayMore(HintCellCue cue)
    {
        if (!isMoreHint) return;
        var target = cue.Cell;
        DelayedTask.Schedule(cue.Delay, () =>
        {
            if (target.IsAlive() && target.GetComponent<LetterCell>() is { } cell) cell.ShowBigHintAnim(sphere);
        }, this);
    }

    /// <summary>One button is enough: a second call would only restart the same cell's pop.</summary>
    private void OnShowAnswer(GameObject target)
    {
        if (isMoreHint) return;
        if (target.IsAlive() && target.GetComponent<LetterCell>() is { } cell) cell.ShowAnimate(part);
    }
}
