/*
 * Builds the components screen in two steps. Build registers Layout as a template and instantiates
 * it, and only then calls Start on each section's card. Layout creates the canvas, the background
 * and the four cards, and lets each section fill its own. Starting later matters because the
 * sections look up objects that must already exist.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>
/// The gallery's second screen: the game's own reusable components (widgets, the scroll grid, decorative
/// animations, paths and springs), built as one template so every component wakes with its settings in place.
/// </summary>
internal static class ComponentsPage
{
    private const string TemplatePath = "Gallery/Components";

    public static void Build(Runtime runtime)
    {
        runtime.Templates.Register(TemplatePath, Layout);
        var root = Templates.Instantiate(TemplatePath)!;
        // The text passed to Find must match the section title given in Layout, letter for letter;
        // a missing card is not checked for.
        ComponentWidgetsSection.Start(root.Transform.Find("Widgets")!);
        ScrollGridSection.Start(root.Transform.Find("Scroll grid")!);
        AnimationsSection.Start(root.Transform.Find("Animations")!);
        MotionSection.Start(root.Transform.Find("Paths and springs")!);
    }

    private static GameObject Layout()
    {
        var root = new GameObject("components", rect: true);
        root.AddComponent<Canvas>();
        var background = Widgets.Box(root.Transform, "paper", Vector2.Zero, Vector2.Zero, Widgets.Paper);
        // Created with zero size, then stretched to the parent, so it follows the canvas instead
        // of a fixed size.
        background.RectTransform!.Stretch();
        background.RaycastTarget = false;
        Widgets.Label(root.Transform, "Game components", new Vector2(1000, 80), new Vector2(0, 910), 52f, color: Widgets.Ink);

        ComponentWidgetsSection.Build(Widgets.Section(root.Transform, "Widgets", new Vector2(1000, 580), new Vector2(0, 560)));
        ScrollGridSection.Build(Widgets.Section(root.Transform, "Scroll grid", new Vector2(1000, 300), new Vector2(0, 90)));
        AnimationsSection.Build(Widgets.Section(root.Transform, "Animations", new Vector2(1000, 420), new Vector2(0, -300)));
        MotionSection.Build(Widgets.Section(root.Transform, "Paths and springs", new Vector2(1000, 340), new Vector2(0, -720)));
        return root;
    }

    public static Text Caption(Transform parent, string text, Vector2 position) =>
        Widgets.Label(parent, text, new Vector2(180, 36), position, 22f, color: Widgets.Muted);
}
