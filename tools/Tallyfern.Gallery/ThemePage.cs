using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>
/// The gallery's third screen: the game's look as a style sheet — the generated textures (9-sliced where they
/// stretch), letter tiles in the display font and the icon glyphs, each captioned.
/// </summary>
internal static class ThemePage
{
    public static void Build(RectTransform root)
    {
        var background = Widgets.Box(root.Transform, "paper", Vector2.Zero, Vector2.Zero, Widgets.Paper);
        background.RectTransform!.Stretch();
        background.RaycastTarget = false;
        Widgets.Label(root.Transform, "Theme", new Vector2(1000, 80), new Vector2(0, 910), 52f, color: Widgets.Ink);

        ThemeBoardSection.Build(Widgets.Section(root.Transform, "Pan, tiles and cells", new Vector2(1000, 440), new Vector2(0, 640)));
        ThemeFramesSection.Build(Widgets.Section(root.Transform, "Buttons and frames", new Vector2(1000, 440), new Vector2(0, 180)));
        ThemeRewardsSection.Build(Widgets.Section(root.Transform, "Badges, bars and rewards", new Vector2(1000, 330), new Vector2(0, -225)));
        ThemeIconsSection.Build(Widgets.Section(root.Transform, "Icons", new Vector2(1000, 530), new Vector2(0, -675)));
    }
}
