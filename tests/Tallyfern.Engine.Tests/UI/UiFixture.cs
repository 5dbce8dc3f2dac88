using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

/// <summary>Builds small UI trees on a screen canvas for the UI tests.</summary>
internal static class UiFixture
{
    public static readonly Vector2 ScreenCentre = new(540, 960);

    public static RectTransform Canvas()
    {
        var go = new GameObject("canvas", rect: true);
        go.AddComponent<Canvas>();
        return go.RectTransform!;
    }

    /// <summary>An element centred on its parent's centre (offset by <paramref name="position"/>).</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static T With<T>(this RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();
}
