using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>
/// The gallery's screen: a card per part of the toolkit, stacked down the portrait canvas, the game's components,
/// or a page of its theme (<paramref name="themePage"/>, an index of <see cref="ThemePages.All"/>).
/// </summary>
internal sealed class GalleryGame(bool components = false, int? themePage = null) : IGame
{
    // The game's components read the running game's objects, as in the game.
    public void Configure(Runtime runtime) => Tallyfern.Game.GameServices.Install(runtime);

    public void Start(Runtime runtime)
    {
        if (themePage is { } page)
        {
            ThemePages.Show(page);
            return;
        }
        if (components)
        {
            ComponentsPage.Build(runtime);
            return;
        }
        var root = new GameObject("gallery", rect: true);
        root.AddComponent<Canvas>();
        var background = Widgets.Box(root.Transform, "paper", Vector2.Zero, Vector2.Zero, Widgets.Paper);
        background.RectTransform!.Stretch();
        background.RaycastTarget = false;
        Widgets.Label(root.Transform, "Widget gallery", new Vector2(1000, 80), new Vector2(0, 910), 52f, color: Widgets.Ink);

        ControlsSection.Build(Widgets.Section(root.Transform, "Controls", new Vector2(1000, 320), new Vector2(0, 710)));
        ImagesSection.Build(Widgets.Section(root.Transform, "Images", new Vector2(1000, 360), new Vector2(0, 350)));
        TextSection.Build(Widgets.Section(root.Transform, "Text", new Vector2(1000, 340), new Vector2(0, -20)));
        LayoutSection.Build(Widgets.Section(root.Transform, "Layout and scrolling", new Vector2(1000, 380), new Vector2(0, -400)));
        TweensSection.Build(Widgets.Section(root.Transform, "Tweens", new Vector2(1000, 260), new Vector2(0, -740)));
    }
}
