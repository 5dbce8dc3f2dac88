/*
 * Builds the chest button in two layers: a root that takes the taps and carries the
 * ChapterChestEntry, and a child container with the art. The announcement scales and moves only
 * the container, so the tap area stays put.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.ChapterChest;

/// <summary>"HomeWidgets/ChapterChestEntry": the chapter chest on a soft glow, the whole of it a button; the chest and glow are what the announcement flies.</summary>
public static class ChapterChestEntryTemplate
{
    public static readonly Vector2 Size = new(150f, 150f);

    public static GameObject Build()
    {
        var root = new GameObject("ChapterChestEntry", rect: true);
        root.RectTransform!.SizeDelta = Size;
        var hit = root.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = root.AddComponent<Button>();
        var container = DialogKit.Child(root, "Chest");
        container.RectTransform!.Stretch();
        // The glow is 195 units wide, past the 150 of the root, so it must not catch taps beside
        // the button.
        HomeArt.Picture(container, "Glow", ThemeSprites.Common.LightBurst, Vector2.Zero, Size * 1.3f, color: Palette.CoinGold.WithAlpha(0.55f)).RaycastTarget = false;
        var chest = HomeArt.Picture(container, "Picture", ThemeSprites.Chests.ChapterClosed, new Vector2(0f, 4f), new Vector2(128f, 120f));
        chest.RaycastTarget = false;
        button.TargetGraphic = chest;
        var entry = root.AddComponent<ChapterChestEntry>();
        // Without a container the announcement returns before it starts, yet is still stored as
        // played.
        entry.container = container.Transform;
        entry.button = button;
        return root;
    }
}
