/*
 * Builds the object tree of one chapter row and hands its parts to a ChapterListItem component on
 * the root. Register files Build under Path in the runtime's templates, and Build adds the
 * children from back to front, since a later sibling is drawn over an earlier one. No chapter is
 * chosen here: ChapterListItem.Init later fills in the texts and pictures and switches the
 * padlock, ribbon and path on or off. A part that is not assigned to the item stays the same for
 * every chapter.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// "Prefabs/ChapterListItem": one row of the chapter list: the chapter's picture in a window, its frame and light,
/// the badge and number, the name plate with the stars it needs, the padlock, and the path up to the next row.
/// </summary>
public static class ChapterListItemTemplate
{
    public const string Path = "Prefabs/ChapterListItem";
    public static readonly Vector2 Size = new(860f, ChapterListDialog.CellHeight);
    /// <summary>
    /// The window, the picture's cover box, the rim and the frame all derive from this size, so
    /// they grow together; the plates, badge and ribbon have fixed positions and must be moved by
    /// hand.
    /// </summary>
    public static readonly Vector2 PictureSize = new(740f, 470f);

    public static void Register(Runtime runtime)
    {
        // A second call leaves the builder already registered in place.
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    public static GameObject Build()
    {
        var root = new GameObject("ChapterListItem", rect: true);
        root.RectTransform!.SizeDelta = Size;
        var item = root.AddComponent<ChapterListItem>();
        // Order matters here and in the lights below: Init picks entry 0 for a locked chapter and
        // entry 1 for an open one.
        foreach (var path in Sprites.Chapters.Frames) item.frameSprites.Add(DialogKit.Sprite(path));
        foreach (var path in Sprites.Chapters.Lights) item.bottomLightSprites.Add(DialogKit.Sprite(path));

        // The path of dots up to the next chapter's row, through the gap between the rows.
        var line = HomeArt.Picture(root, "Line", Sprites.Chapters.Path, new Vector2(0f, Size.Y / 2f + ChapterListDialog.Spacing / 2f),
            new Vector2(30f, ChapterListDialog.Spacing + 70f), sliced: true, color: Palette.AccentLight);
        // Init hides the path when no chapter follows. It is centred in the gap and 70 longer than
        // it, so it runs 35 into the row at each end, and being added first it lies beneath the
        // row's other parts.
        item.line = line.GameObject;

        item.bottomLightBg = HomeArt.Picture(root, "BottomLight", Sprites.Chapters.Light, new Vector2(0f, -205f), new Vector2(860f, 210f));
        item.bottomLightBg.PreserveAspect = false;

        var window = DialogKit.Child(root, "Picture", new Vector2(0f, 10f), PictureSize);
        // Clips whatever part of the picture reaches past the window.
        window.AddComponent<RectMask2D>();
        var backdrop = window.AddComponent<Image>();
        backdrop.Sprite = ShapeTextures.VerticalGradient(Palette.ChapterGradient(1).Top, Palette.ChapterGradient(1).Bottom);
        item.button = window.AddComponent<Button>();
        item.button.TargetGraphic = backdrop;
        // The listener stays on while the row is reused for other chapters; OnTapped itself
        // returns early when the chapter is open.
        item.button.OnClick.AddListener(item.OnTapped);
        var picture = DialogKit.Child(window, "Image").AddComponent<RawImage>();
        picture.RectTransform!.Stretch();
        // The picture lies over the backdrop, so it lets taps through to the graphic the button
        // uses.
        picture.RaycastTarget = false;
        var bg = window.AddComponent<ChapterBackground>();
        bg.bgImage = picture;
        bg.CoverBox = PictureSize;
        item.bg = bg;

        // A thin light rim: an unlocked chapter's frame is only shown on the current one.
        foreach (var (at, size) in new[] { (new Vector2(0f, PictureSize.Y / 2f), new Vector2(PictureSize.X + 8f, 8f)), (new Vector2(0f, -PictureSize.Y / 2f), new Vector2(PictureSize.X + 8f, 8f)),
                     (new Vector2(-PictureSize.X / 2f, 0f), new Vector2(8f, PictureSize.Y + 8f)), (new Vector2(PictureSize.X / 2f, 0f), new Vector2(8f, PictureSize.Y + 8f)) })
        {
            // Each strip is 8 thick and 8 longer than its side, so the corners close: the right
            // strip's outer edge is at 370 + 4 = 374, half of the top strip's 748. The extra 10
            // follows the window's own offset.
            var rim = DialogKit.Child(root, "Rim", at + new Vector2(0f, 10f), size).AddComponent<Image>();
            rim.Color = Color.White.WithAlpha(0.85f);
            rim.RaycastTarget = false;
        }
        // Reaches 28 past the picture on each side and lies over the rim. Init sets its alpha to 0
        // on open chapters other than the current one, which leaves the rim as their border.
        item.frame = HomeArt.Picture(root, "Frame", Sprites.Chapters.Frame, new Vector2(0f, 10f), PictureSize + new Vector2(56f, 56f), sliced: true);
        item.chapterLock = HomeArt.Picture(root, "Lock", Sprites.Chapters.Lock, new Vector2(0f, 40f), new Vector2(180f, 190f));

        item.badge = HomeArt.Picture(root, "Badge", Sprites.Chapters.Badge(1), new Vector2(-345f, 238f), new Vector2(150f, 150f));
        // The number on a dark plate of its own: it crosses the frame, steel-grey on a locked chapter.
        var episode = HomeArt.Picture(root, "EpisodePlate", ThemeAssets.Pill, new Vector2(-150f, 240f), new Vector2(250f, 66f), sliced: true,
            color: Palette.TextDark.WithAlpha(0.78f));
        item.levelScopeText = HomeArt.Outlined(episode.GameObject, "Episode", "Episode 1", TypeScale.Caption, new Vector2(0f, 2f), new Vector2(210f, 56f));
        item.levelScopeText.Alignment = TextAnchor.MiddleCenter;

        var ribbon = HomeArt.Picture(root, "YouAreHere", Sprites.Common.RibbonOrange, new Vector2(225f, 250f), new Vector2(360f, 110f), sliced: true);
        // 110 is the ribbon's height, so a new height needs a new value here.
        ribbon.BorderScale = 110f / 150f;
        Contrast.OutlineOn(HomeArt.Title(ribbon.GameObject, "Text", "You are here", TypeScale.Caption, new Vector2(0f, 12f), new Vector2(250f, 60f)), Palette.Accent);
        item.hereRibbon = ribbon.GameObject;

        var plate = HomeArt.Picture(root, "NamePlate", ThemeAssets.Pill, new Vector2(0f, -170f), new Vector2(600f, 110f), sliced: true,
            color: Palette.TextDark.WithAlpha(0.62f));
        // The boxes on the plate sit side by side: the name ends at x = 145, the star spans 155 to
        // 225 and the count starts at 238. Widening one means moving the next.
        item.chapterNameText = HomeArt.Outlined(plate.GameObject, "Name", "", TypeScale.Subheading, new Vector2(-55f, 6f), new Vector2(400f, 90f));
        item.chapterNameText.Font = DialogKit.DisplayFont;
        HomeArt.Picture(plate.GameObject, "Star", ThemeAssets.Star, new Vector2(190f, 4f), new Vector2(70f, 70f));
        item.chapterCountText = HomeArt.Outlined(plate.GameObject, "Stars", "0", TypeScale.Body, new Vector2(283f, 6f), new Vector2(90f, 80f));
        item.chapterCountText.Alignment = TextAnchor.MiddleLeft;
        return root;
    }
}
