using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// Builds <see cref="LockedTabPage"/>: a soft backdrop, the tab's icon on a plate with a lock, its name and the level
/// that opens it.
/// </summary>
public static class LockedTabPageTemplate
{
    public static string LockedLine(int index) =>
        string.Format(CultureInfo.InvariantCulture, "Unlocks at Level {0}", HomeTabPages.UnlockLevel(index));

    public static GameObject Build(int index)
    {
        var root = DialogKit.Root("HomeTab" + HomeTabPages.Titles[index] + "Locked");
        var page = root.AddComponent<LockedTabPage>();
        page.pageIndex = index;

        var backdrop = HomeKit.Filling(root, "Backdrop").AddComponent<Image>();
        var (top, bottom) = Palette.ChapterGradient(index + 2);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        backdrop.RaycastTarget = false;

        // The icon sits a little above the middle of what the bars leave free.
        var centre = HomeKit.Pinned(root, "Centre", HomeKit.Centre, new Vector2(0f, 60f), new Vector2(900f, 900f));
        var plate = HomeKit.Picture(centre, "Plate", ThemeAssets.ButtonRound, new Vector2(0f, 120f), new Vector2(420f, 443f));
        plate.Color = Palette.DialogBackground.WithAlpha(0.92f);
        var icon = HomeKit.Picture(centre, "Icon", ThemeSprites.Home.TabIcons[index], new Vector2(0f, 136f), new Vector2(300f, 300f));
        icon.Color = new Color(0.72f, 0.72f, 0.78f, 1f);
        HomeKit.Picture(centre, "Lock", ThemeSprites.Home.TabLock, new Vector2(110f, 30f), new Vector2(130f, 143f));
        // The name and the level that opens the page on a cream card: white on the pale backdrops would not read.
        var card = HomeKit.Picture(centre, "Card", ThemeAssets.Panel, new Vector2(0f, -235f), new Vector2(820f, 250f), sliced: true);
        card.Color = Palette.DialogBackground.WithAlpha(0.95f);
        var title = HomeKit.Title(card.GameObject, "Title", HomeTabPages.Titles[index], TypeScale.Title, new Vector2(0f, 45f), new Vector2(760f, 110f), Palette.TextDark);
        title.Effect = TextEffect.None;
        var line = DialogKit.Label(card.GameObject, "Line", LockedLine(index), DialogKit.BodyBoldFont,
            TypeScale.Body, Palette.TextBody, new Vector2(0f, -55f), new Vector2(760f, 70f));
        line.Alignment = TextAnchor.MiddleCenter;
        line.Wrap = false;
        return root;
    }
}
