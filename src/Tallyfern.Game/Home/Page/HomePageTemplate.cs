using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Plugins;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Home.TreasureHunt;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// Builds the home page (the middle page of the strip) and hands its widgets to the controller: the chapter
/// picture with its badge (a tap opens the chapter list, when the game has one), the chapter star bar with the
/// chapter chest at its end, the two
/// side columns of feature entries, the chests and the play button. The features' own widgets are built from
/// their templates into their places (<see cref="HomeWidgets"/>); one the game does not have leaves its place empty.
/// </summary>
public static class HomePageTemplate
{
    public const float ColumnWidth = 200f;
    public const float EntryHeight = 200f;
    /// <summary>
    /// Where the side columns start below the top edge: low enough that, lifted into the room of absent chests
    /// (<see cref="HomeController.ColumnsLift"/>), the left one still starts under the chapter badge's caption.
    /// </summary>
    public const float ColumnTop = -640f;

    /// <summary>How far below the top edge the chapter badge's slot ends, with its caption.</summary>
    public const float BadgeBottom = 214f + 210f;

    /// <summary>
    /// Where the play button's middle sits above the bottom of the screen: high enough that a bubble over a tab
    /// button (a new achievement, the ranking list) stays clear of it, low enough to leave the chests their bars.
    /// </summary>
    public const float PlayButtonY = 480f;

    public static readonly Vector2 PlayButtonSize = new(600f, 210f);

    public static TabPage Build(RectTransform container, HomeController controller)
    {
        var page = HomeKit.Filling(container.GameObject, "HomePage");
        var tab = page.AddComponent<TabPage>();

        var backdrop = HomeKit.Filling(page, "Backdrop").AddComponent<Image>();
        backdrop.RaycastTarget = false;
        var picture = HomeKit.Filling(page, "Picture").AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var shade = HomeKit.Pinned(page, "BottomShade", HomeKit.Bottom, Vector2.Zero, new Vector2(0f, 820f));
        shade.RectTransform!.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        shade.RectTransform.SizeDelta = new Vector2(0f, 820f);
        var shadeImage = shade.AddComponent<Image>();
        shadeImage.Sprite = ShapeTextures.VerticalGradient(Palette.Shadow.WithAlpha(0f), Palette.Shadow.WithAlpha(0.6f));
        shadeImage.RaycastTarget = false;

        var background = page.AddComponent<HomeBackground>();
        background.bgImage = picture;
        background.picture = picture.GameObject.AddComponent(new Chapters.ChapterBackground { bgImage = picture });
        controller.background = background;
        BuildHeader(page, controller, background);
        controller.homeStarInfo = HomeStarInfoTemplate.Build(page);
        BuildChapterChest(controller.homeStarInfo.GameObject);
        BuildColumns(page, controller);
        BuildChests(page, controller);
        BuildPlayButton(page, controller);
        controller.stars = DialogKit.Child(page, "Stars");

        var collectLayer = HomeKit.Filling(page, "MissionCollectLayer");
        var collect = Place(collectLayer, HomeWidgets.MissionCollect);
        controller.missionCollect = collect?.GetComponentInChildren<IMissionCollectAnim>();
        controller.missionSprites = ThemeSprites.Missions.Icons;

        page.AddComponent(new HomeThemeProvider { buttonSprites = HomeThemeProvider.ThemePairs() });
        (var top, var bottom) = Palette.ChapterGradient(Data.Catalogue.LevelController.Instance?.GetChapterInfo()?.ID ?? 1);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        return tab;
    }

    /// <summary>The chapter's badge at the top left; with a chapter list in the game it is the way there.</summary>
    private static void BuildHeader(GameObject page, HomeController controller, HomeBackground background)
    {
        var slot = HomeKit.Pinned(page, "ChapterBadge", HomeKit.TopLeft, new Vector2(40f, -214f), new Vector2(170f, BadgeBottom - 214f));
        var badge = HomeKit.Picture(slot, "Badge", ThemeSprites.Chapters.Badge(1), new Vector2(0f, 20f), new Vector2(160f, 160f));
        background.bgID = badge;
        int count = Data.Catalogue.LevelController.Instance?.GetChapterCount() ?? 0;
        background.bgIdSprites = Enumerable.Range(1, count).Select(ThemeSprites.Chapters.Badge).ToArray();
        if (!DialogManager.HasTemplate(ChapterListDialog.TemplateName)) return;
        var area = slot.AddComponent<Image>();
        area.Color = Color.Clear;
        var button = slot.AddComponent<Button>();
        button.TargetGraphic = badge;
        HomeKit.Caption(slot, "Caption", "Chapters", new Vector2(0f, -78f), 200f, TypeScale.Caption);
        controller.chapterListButton = button;
    }

    /// <summary>The chapter chest the star bar leads to, at the bar's right end.</summary>
    private static void BuildChapterChest(GameObject starInfo)
    {
        if (Place(starInfo, HomeWidgets.ChapterChestEntry)?.RectTransform is not { } entry) return;
        entry.AnchoredPosition = HomeStarInfoTemplate.ChapterChestAt;
    }

    /// <summary>The side columns of feature entries; each entry sits in the column at its size, and the column closes up around a hidden one.</summary>
    private static void BuildColumns(GameObject page, HomeController controller)
    {
        var left = Column(page, "LeftEventButtons", HomeKit.TopLeft, new Vector2(10f, ColumnTop));
        var right = Column(page, "RightEventButtons", HomeKit.TopRight, new Vector2(-10f, ColumnTop));
        controller.leftEventButtons = left.RectTransform;
        controller.rightEventButtons = right.RectTransform;

        BuildCrownEntry(left, controller);
        foreach (var name in HomeWidgets.LeftColumn)
        {
            var entry = Place(left, name);
            if (entry is null) continue;
            if (name == HomeWidgets.DailyChallengeEntry)
            {
                controller.crossChallengeEntry = entry;
                controller.dailyChallengeEntry = entry.GetComponentInChildren<IDailyChallengeEntry>(includeInactive: true);
            }
            else if (name == HomeWidgets.PlayModeEntry)
            {
                controller.playModeEntryController = entry.GetComponentInChildren<IPlayModeEntryController>(includeInactive: true);
            }
        }
        foreach (var name in HomeWidgets.RightColumn)
        {
            var entry = Place(right, name);
            if (entry is null) continue;
            if (name == HomeWidgets.SmallMissionEntry)
            {
                controller.smallMissionEntryObject = entry;
                controller.smallMissionEntry = entry.GetComponentInChildren<ISmallMissionEntry>(includeInactive: true);
            }
            else if (name == HomeWidgets.SpecialOfferEntry)
            {
                controller.specialOffEntry = entry;
            }
        }
        // The treasure hunt is dormant: its entry is there, and the controller hides it whenever Home has loaded.
        controller.treasureHuntButton = TreasureHuntTemplates.BuildButton(right, Vector2.Zero);
    }

    private static GameObject Column(GameObject page, string name, Vector2 corner, Vector2 at)
    {
        var column = HomeKit.Pinned(page, name, corner, at, new Vector2(ColumnWidth, 1100f));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Spacing = 6f;
        return column;
    }

    /// <summary>The crown event's entry, first in the left column: the crown, its countdown, and the feature's crown icon when it brings one.</summary>
    private static void BuildCrownEntry(GameObject left, HomeController controller)
    {
        var entry = DialogKit.Child(left, "PerfectCountEntry", Vector2.Zero, new Vector2(ColumnWidth, EntryHeight));
        var go = DialogKit.Child(entry, "PerfectCountButton", new Vector2(0f, 22f), new Vector2(170f, 150f));
        var crown = go.AddComponent<Image>();
        crown.Sprite = DialogKit.Sprite(ThemeSprites.Missions.Crowns[0]);
        crown.PreserveAspect = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = crown;
        controller.consecutivePerfectButton = button;
        controller.timingText = HomeKit.Caption(entry, "TimingText", "", new Vector2(0f, -72f), ColumnWidth);
        if (Place(go, HomeWidgets.CrownIcon) is { } icon)
        {
            controller.perfactCountEnter = icon.GetComponentInChildren<IPerfactCountEnter>(includeInactive: true);
            crown.Color = Color.Clear;
        }
        entry.SetActive(false);
    }

    /// <summary>The chests' place in the middle of the page, above the play button.</summary>
    private static void BuildChests(GameObject page, HomeController controller)
    {
        // Their bars end above the play button's top.
        var slot = HomeKit.Pinned(page, "ChestSlot", HomeKit.Centre, new Vector2(0f, -170f), new Vector2(680f, 320f));
        var chests = Place(slot, HomeWidgets.ChestView);
        if (chests is null) return;
        controller.chestViewObject = chests;
        controller.chestView = chests.GetComponentInChildren<IHomeChestView>(includeInactive: true);
    }

    private static void BuildPlayButton(GameObject page, HomeController controller)
    {
        var slot = HomeKit.Pinned(page, "PlaySlot", HomeKit.Bottom, new Vector2(0f, PlayButtonY - PlayButtonSize.Y / 2f), PlayButtonSize);
        var go = DialogKit.Child(slot, "PlayButton", Vector2.Zero, PlayButtonSize);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonPrimary);
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;

        // The caption presses down into its own heavy shadow as the button bounces.
        var shadow = HomeKit.Title(go, "ShowLevelText", "Level 1", TypeScale.Title, new Vector2(0f, 2f), new Vector2(520f, 130f), Palette.SuccessDark);
        shadow.Effect = TextEffect.None;
        var caption = HomeKit.Title(go, "LevelText", "Level 1", TypeScale.Title, new Vector2(0f, 12f), new Vector2(520f, 130f));
        Contrast.OutlineOn(caption, Palette.ButtonPrimary);
        controller.showLevelText = shadow;
        controller.levelText = caption;

        var mask = HomeKit.Filling(go, "ShineMask");
        mask.RectTransform!.Stretch(18f, 24f, 18f, 14f);
        mask.AddComponent<RectMask2D>();
        var streak = HomeKit.Picture(mask, "Shine", ThemeSprites.Home.ShineStreak, new Vector2(-330f, 0f), new Vector2(90f, 170f));
        streak.Color = Color.White.WithAlpha(0f);
        var sparkle = HomeKit.Picture(go, "Sparkle", ThemeAssets.Spark, new Vector2(250f, 70f), new Vector2(90f, 90f));
        sparkle.Transform.LocalScale = Vector3.Zero;

        var burst = HomeKit.Pinned(go, "PlayParticle", HomeKit.Centre, Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UIParticleSystem>();
        burst.Sprite = DialogKit.Sprite(ThemeAssets.ParticleStar);
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.Duration = 0.5f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 16));
        burst.StartLifetime = new FloatRange(0.45f, 0.8f);
        burst.StartSpeed = new FloatRange(260f, 520f);
        burst.StartSize = new FloatRange(26f, 46f);
        burst.Spread = 180f;
        burst.ShapeRadius = 120f;
        burst.StartColor = Palette.StarYellow;
        controller.playButtonParticle = burst;

        go.AddComponent<HomeScenePlayButton>();
        go.AddComponent(new PlayButtonAnim
        {
            playButton = go.Transform,
            flashShadow = streak.Transform,
            flashShadowImage = streak,
            flashStar = sparkle.Transform,
            leftButtons = controller.leftEventButtons,
            rightButtons = controller.rightEventButtons,
        });
        controller.playButton = button;
    }

    /// <summary>Builds a feature's widget into its place, when the feature has registered it.</summary>
    private static GameObject? Place(GameObject parent, string name)
    {
        if (!HomeWidgets.Exists(name)) return null;
        return Runtime.Current.Templates.Instantiate(name, parent.Transform);
    }
}
