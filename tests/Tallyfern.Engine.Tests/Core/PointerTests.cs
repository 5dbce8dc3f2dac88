/*
 * Drives the pointer and the keyboard through the test host and checks which behaviours hear of
 * it. The pointer tests lay out boxes on a canvas, click or drag at points measured from the
 * screen's centre, and read counters or a shared journal of events. The keyboard test reports raw
 * key states straight to the runtime's input and steps frames, since presses and releases are only
 * seen frame by frame.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class PointerTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Clicks : Behaviour, IPointerClickHandler, IPointerDownHandler
    {
        public int Count;
        public int Downs;
        public void OnPointerClick(PointerEventData e) => Count++;
        public void OnPointerDown(PointerEventData e) => Downs++;
    }

    /// <summary>
    /// Builds a rectangle under the parent and returns it for the caller to add handlers to. It
    /// needs rect: true, as the code relies on RectTransform not being null. Position and size are
    /// set after parenting, so they are measured against the new parent.
    /// </summary>
    private static GameObject Box(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.AnchoredPosition = pos;
        go.RectTransform.SizeDelta = size;
        go.AddComponent<Image>();
        return go;
    }

    [Fact]
    public void TheTopmostTargetTakesTheClickAndTheBlockStopsIt()
    {
        var canvasObj = new GameObject("canvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        var under = Box(canvasObj.Transform, "under", Vector2.Zero, new Vector2(400, 400)).AddComponent<Clicks>();
        var over = Box(canvasObj.Transform, "over", new Vector2(100, 0), new Vector2(200, 200)).AddComponent<Clicks>();
        // A box at anchored position zero is centred on this point, so offsets from it can be
        // compared with the boxes' positions. "under" covers x from -200 to 200 and "over" from 0
        // to 200.
        var centre = new Vector2(540, 960);

        // At x = 100 both boxes lie under the pointer and the later sibling wins; at x = -150, the
        // next click, only "under" is there.
        _t.Host.Click(centre + new Vector2(100, 0));
        Assert.Equal((0, 1), (under.Count, over.Count));
        _t.Host.Click(centre + new Vector2(-150, 0));
        Assert.Equal((1, 1), (under.Count, over.Count));

        // A child with no handler passes the click up to its parent.
        var label = Box(over.Transform, "label", Vector2.Zero, new Vector2(50, 50));
        _t.Host.Click(label);
        Assert.Equal(2, over.Count);

        // A lifted canvas draws and hits above its siblings.
        var liftedCanvas = under.GameObject.AddComponent<Canvas>();
        // Both settings are needed for the lift. At x = 100, where "over" took the first click,
        // "under" now takes it and goes from 1 to 2.
        liftedCanvas.OverrideSorting = true;
        liftedCanvas.SortingOrder = 10;
        _t.Host.Click(centre + new Vector2(100, 0));
        Assert.Equal(2, under.Count);

        // While blocked, a click on "under" must leave its count at 2. The flag has to be cleared
        // again or the last click below would be lost as well.
        Input.Blocked = true;
        _t.Host.Click(centre);
        Assert.Equal(2, under.Count);
        Input.Blocked = false;

        // With "over" and its label switched off, "under" is hit at x = 100 without any lift,
        // which brings it to 3.
        over.GameObject.SetActive(false);
        liftedCanvas.OverrideSorting = false;
        _t.Host.Click(centre + new Vector2(100, 0));
        Assert.Equal(3, under.Count);
    }

    [Fact]
    public void A_KeyPressedAndReleasedBetweenTwoFramesReadsAsAPressThenARelease()
    {
        var input = _t.Runtime.Input;
        // The state read before the frame says "up": only the press event tells of it.
        input.ReportKeyPress(Key.Escape);
        input.ReportKey(Key.Escape, false);
        _t.Host.Step();
        // The press is kept for one frame although the key is already up, and the release is put
        // off to the next frame. Otherwise a quick tap would go unnoticed.
        Assert.True(input.GetKeyDown(Key.Escape));
        _t.Host.Step();
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));

        // A key held across frames is pressed once, however many press events the keyboard repeats.
        input.ReportKeyPress(Key.Escape);
        input.ReportKey(Key.Escape, true);
        _t.Host.Step();
        input.ReportKeyPress(Key.Escape);
        _t.Host.Step();
        // The second press report arrives while the key is already held, so it must not count as a
        // new press.
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_CanvasGroupThatDoesNotBlockRaycastsLetsThePointerThrough()
    {
        var canvasObj = new GameObject("canvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        var back = Box(canvasObj.Transform, "back", Vector2.Zero, new Vector2(300, 300)).AddComponent<Clicks>();
        var front = Box(canvasObj.Transform, "front", Vector2.Zero, new Vector2(300, 300));
        front.AddComponent<Clicks>();
        // "front" has the same rectangle as "back" and comes later, so it would take the click if
        // its group blocked raycasts.
        front.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _t.Host.Click(new Vector2(540, 960));
        Assert.Equal(1, back.Count);
    }

    private sealed class Journal : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Shared by all journals so that the order of events between two objects can be checked.
        /// Being static, it must be cleared at the start of a test.
        /// </summary>
        public static readonly List<string> Events = new();
        private void Note(string what) => Events.Add($"{GameObject.Name}.{what}");
        public void OnPointerEnter(PointerEventData e) => Note("enter");
        public void OnPointerExit(PointerEventData e) => Note("exit");
        public void OnPointerDown(PointerEventData e) => Note("down");
        public void OnPointerUp(PointerEventData e) => Note("up");
        public void OnPointerClick(PointerEventData e) => Note("click");
        public void OnBeginDrag(PointerEventData e) => Note("begin");
        public void OnDrag(PointerEventData e) => Note("drag");
        public void OnEndDrag(PointerEventData e) => Note("end");
    }

    [Fact]
    public void A_DragFromOneTargetToAnotherGoesToWhereItStartedAndClicksNothing()
    {
        Journal.Events.Clear();
        var canvasObj = new GameObject("canvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        Box(canvasObj.Transform, "a", new Vector2(-200, 0), new Vector2(200, 200)).AddComponent<Journal>();
        Box(canvasObj.Transform, "b", new Vector2(200, 0), new Vector2(200, 200)).AddComponent<Journal>();
        var centre = new Vector2(540, 960);

        // From the centre, "a" covers x from -300 to -100 and "b" from 100 to 300. The move to
        // -150 stays inside "a" but is far enough to begin a drag; the move to 200 lands in "b".
        _t.Host.Move(centre + new Vector2(-200, 0));
        _t.Host.Down(centre + new Vector2(-200, 0));
        _t.Host.Move(centre + new Vector2(-150, 0));
        _t.Host.Move(centre + new Vector2(200, 0));
        _t.Host.Up();
        // "b" gets only its enter: drag, up and end all go to "a", where the press began, and no
        // click follows.
        Assert.Equal(["a.enter", "a.down", "a.begin", "a.drag", "a.exit", "b.enter", "a.drag", "a.up", "a.end"], Journal.Events);

        // A press and release in place is a click, and leaving the target is its exit.
        Journal.Events.Clear();
        // The pointer already rests on "b" after the drag, so no second enter is recorded. The
        // move by 500 then leaves the box, which reaches only 100 above its middle.
        _t.Host.Click(centre + new Vector2(200, 0));
        _t.Host.Move(centre + new Vector2(0, 500));
        Assert.Equal(["b.down", "b.up", "b.click", "b.exit"], Journal.Events);
    }
}
