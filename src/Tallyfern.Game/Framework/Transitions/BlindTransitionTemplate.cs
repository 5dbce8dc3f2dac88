/*
 * Builds the object that carries a BlindTransition and registers that builder under Path. Build
 * sets up the root, its canvas and a stretched container, then fills the component's fields; it
 * makes no slats itself. Those come from the cellTemplate closure, which
 * BlindTransition.Initialize calls once per slat before sizing and placing it.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>"Transitions/Blind": a full-screen canvas of slightly tilted slats in two warm shades, with a light edge on each.</summary>
public static class BlindTransitionTemplate
{
    public const string Path = "Transitions/Blind";
    public const float Tilt = 12f;

    private static readonly Color SlatTop = Color.Hex("#FFB27A");
    private static readonly Color SlatBottom = Color.Hex("#FF8A3D");
    private static readonly Color SlatAltTop = Color.Hex("#FFC08F");
    private static readonly Color SlatAltBottom = Color.Hex("#F47A2E");

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root("BlindTransition");
        root.AddComponent<Canvas>().SortingLayerName = TransitionBase.SortingLayer;
        var container = DialogKit.Child(root, "Slats");
        container.RectTransform!.Stretch();
        var blind = root.AddComponent<BlindTransition>();
        blind.container = container.RectTransform;
        blind.cellSize = 200f;
        blind.rotation = Tilt;
        // The closure captures this counter, so the shades alternate: the first slat gets the main
        // pair, the second the alternate pair. It is not reset when the slats are rebuilt.
        int made = 0;
        blind.cellTemplate = () => Slat(made++ % 2 == 1);
        return root;
    }

    private static GameObject Slat(bool alternate)
    {
        var slat = new GameObject("Slat", rect: true);
        var image = slat.AddComponent<Image>();
        image.Sprite = alternate ? ShapeTextures.VerticalGradient(SlatAltTop, SlatAltBottom) : ShapeTextures.VerticalGradient(SlatTop, SlatBottom);
        var edge = DialogKit.Child(slat, "Edge");
        var rt = edge.RectTransform!;
        rt.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        rt.Pivot = new Vector2(0f, 0.5f);
        // The anchors span the slat's left side, so this means 10 wide and as tall as the slat,
        // whatever size it is given later.
        rt.SizeDelta = new Vector2(10f, 0f);
        var light = edge.AddComponent<Image>();
        light.Color = Palette.TextLight.WithAlpha(0.35f);
        light.RaycastTarget = false;
        return slat;
    }
}
