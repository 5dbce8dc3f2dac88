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
        var centre = new Vector2(540, 960);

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
        liftedCanvas.OverrideSorting = true;
        liftedCanvas.SortingOrder = 10;
        _t.Host.Click(centre + new Vector2(100, 0));
        Assert.Equal(2, under.Count);

        Input.Blocked = true;
        _t.Host.Click(centre);
        Assert.Equal(2, under.Count);
        Input.Blocked = false;

        over.GameObject.SetActive(false);
        liftedCanvas.OverrideSorting = false;
        _t.Host.Click(centre + new Vector2(100, 0));
        Assert.Equal(3, under.Count);
    }

    [Fact]
    public void A_CanvasGroupThatDoesNotBlockRaycastsLetsThePointerThrough()
    {
        var canvasObj = new GameObject("canvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        var back = Box(canvasObj.Transform, "back", Vector2.Zero, new Vector2(300, 300)).AddComponent<Clicks>();
        var front = Box(canvasObj.Transform, "front", Vector2.Zero, new Vector2(300, 300));
        front.AddComponent<Clicks>();
        front.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _t.Host.Click(new Vector2(540, 960));
        Assert.Equal(1, back.Count);
    }
}
