/*
 * Works out which UI object the pointer touches and calls the matching handlers on it. Process
 * raycasts, updates the hover, then handles a press or a move, and last a release. The targets
 * chosen at the press stay in the shared event data until the release or a cancel clears them.
 * Targets come from FindHandler and are called through Execute, which logs a handler's exception
 * and goes on. InputState.BeginFrame has to run first in a frame, as it works out the flags read
 * here.
 */
using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Turns the pointer's state into UI events: enter and exit, down, up, click, and the drag sequence, delivered to
/// the handler nearest the topmost raycast target (the object itself or its closest ancestor with that handler).
/// </summary>
public sealed class PointerDispatcher
{
    private readonly Runtime _runtime;
    /// <summary>
    /// One instance serves every event, so a handler that keeps a reference to it sees the values
    /// change later.
    /// </summary>
    private readonly PointerEventData _data = new();
    private readonly List<Component> _scratch = new();

    internal PointerDispatcher(Runtime runtime) => _runtime = runtime;

    /// <summary>How far the pointer moves, in canvas units, before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    public PointerEventData Current => _data;

    /// <summary>The object that would get a click at this screen position, for tests and tools.</summary>
    public GameObject? HitTest(Vector2 screenPosition) => _runtime.Rendering.Raycast(screenPosition);

    internal void Process()
    {
        var input = _runtime.Input;
        if (input.Blocked)
        {
            // Blocking in mid-press ends the press with an up event but no click. If the button is
            // still down when the block lifts, Move and Release find no stored target and do
            // nothing until a new press.
            CancelPress();
            return;
        }
        var pos = input.PointerPosition;
        // Reset clears only the Used flag, as the press and drag targets must last from frame to
        // frame. The delta is taken before the old position is overwritten.
        _data.Reset();
        _data.Delta = pos - _data.Position;
        _data.Position = pos;
        var hit = input.PointerPresent ? _runtime.Rendering.Raycast(pos) : null;
        _data.RaycastTarget = hit;
        UpdateHover(hit);

        if (input.PointerPressed) Press(hit, pos);
        else if (input.PointerHeld) Move(pos);
        // Not an else: a click shorter than a frame sets both pressed and released, so Press and
        // Release run in the same call.
        if (input.PointerReleased) Release(hit);
    }

    private void UpdateHover(GameObject? hit)
    {
        if (hit == _data.PointerEnter) return;
        var old = _data.PointerEnter;
        _data.PointerEnter = hit;
        var oldHandler = FindHandler<IPointerExitHandler>(old);
        var newHandler = FindHandler<IPointerEnterHandler>(hit);
        // Handlers are compared, not raw hits: moving from a button's icon to its label, where
        // both resolve to the button, sends neither exit nor enter.
        if (oldHandler is not null && oldHandler != FindHandler<IPointerExitHandler>(hit))
            Execute<IPointerExitHandler>(oldHandler, static (h, e) => h.OnPointerExit(e));
        if (newHandler is not null && newHandler != FindHandler<IPointerEnterHandler>(old))
            Execute<IPointerEnterHandler>(newHandler, static (h, e) => h.OnPointerEnter(e));
    }

    private void Press(GameObject? hit, Vector2 pos)
    {
        _data.PressPosition = pos;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        var press = FindHandler<IPointerDownHandler>(hit);
        if (press is not null) Execute<IPointerDownHandler>(press, static (h, e) => h.OnPointerDown(e));
        else press = FindHandler<IPointerClickHandler>(hit);
        _data.PointerPress = press;
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
        if (_data.PointerDrag is not null)
            Execute<IInitializePotentialDragHandler>(_data.PointerDrag, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(Vector2 pos)
    {
        var drag = _data.PointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        // Measured from the press point: a press at (100, 100) moved to (112, 116) is 20 units
        // away and starts a drag at the default threshold.
        if (!_data.Dragging && Vector2.Distance(pos, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            Execute<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            if (_data.PointerPress is { } press && press != drag)
            {
                // Dragging a scroll view through a button lets go of the button, without a click.
                Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                _data.PointerPress = null;
                _data.EligibleForClick = false;
            }
        }
        // Also runs in the frame that began the drag, with the movement since the last frame, not
        // since the press.
        if (_data.Dragging && _data.Delta != Vector2.Zero)
            Execute<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? hit)
    {
        var press = _data.PointerPress;
        if (press.IsAlive())
        {
            Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            // A click needs the nearest click handler under the release point to be the pressed
            // object itself; letting go elsewhere gives only the up event.
            var click = FindHandler<IPointerClickHandler>(hit);
            if (click == press && _data.EligibleForClick)
                Execute<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        }
        if (_data.Dragging && _data.PointerDrag.IsAlive())
            Execute<IEndDragHandler>(_data.PointerDrag, static (h, e) => h.OnEndDrag(e));
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
    }

    private void CancelPress()
    {
        if (_data.PointerPress is null && _data.PointerDrag is null) return;
        if (_data.PointerPress.IsAlive()) Execute<IPointerUpHandler>(_data.PointerPress, static (h, e) => h.OnPointerUp(e));
        if (_data.Dragging && _data.PointerDrag.IsAlive())
            Execute<IEndDragHandler>(_data.PointerDrag, static (h, e) => h.OnEndDrag(e));
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
    }

    /// <summary>The object itself or its nearest ancestor that has an active handler of type T.</summary>
    private GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i] is Behaviour { IsActiveAndEnabled: true }) return go;
        }
        return null;
    }

    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        _scratch.Clear();
        var comps = target.Components;
        // Copied first, so a handler can add or remove components during the calls; each one's
        // active state is checked just before its turn.
        for (int i = 0; i < comps.Count; i++) _scratch.Add(comps[i]);
        for (int i = 0; i < _scratch.Count; i++)
        {
            if (_scratch[i] is not T handler || _scratch[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
            try { call(handler, _data); }
            catch (Exception ex) { Log.Error($"{typeof(T).Name} on '{target.Name}' failed: {ex}"); }
        }
    }
}
