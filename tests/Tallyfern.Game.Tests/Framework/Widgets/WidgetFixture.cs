using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework.Widgets;

/// <summary>A game host with a screen canvas, building widgets the way templates do so they wake with their settings.</summary>
public sealed class WidgetFixture : IDisposable
{
    private readonly GameTestHost _game = new();
    private int _templates;

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Runtime;

    public GameObject Build(Action<GameObject> build)
    {
        string path = "Test/Widget" + _templates++;
        Runtime.Templates.Register(path, () =>
        {
            var canvas = new GameObject("canvas", rect: true);
            canvas.AddComponent<Canvas>();
            var obj = new GameObject("widget", rect: true);
            obj.Transform.SetParent(canvas.Transform, false);
            obj.RectTransform!.SetSize(200, 200);
            build(obj);
            return canvas;
        });
        return Templates.Instantiate(path)!.Transform.GetChild(0).GameObject;
    }

    /// <summary>A bare UI object with an image, for templates of dots, digits and pages.</summary>
    public static GameObject ImageObject(string name, float width = 20, float height = 20)
    {
        var obj = new GameObject(name, rect: true);
        obj.RectTransform!.SetSize(width, height);
        obj.AddComponent<Image>();
        return obj;
    }

    public static readonly Vector2 Centre = new(540, 960);

    public void Dispose() => _game.Dispose();
}
