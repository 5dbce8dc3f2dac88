/*
 * Assembles the growth page's object tree in code and hands its parts to the controllers that fill
 * them later. Build makes the backdrop, the clouds and the scroll frame, then calls one method per
 * card, and the order of those calls is the order down the column. Texts and numbers set here are
 * starting values, which GrowthViewController.Init and the card components replace with the
 * player's own. The controller skips fields that are null, so a part not assigned here simply
 * stays as it was built, without an error. The fields must therefore be filled before Init runs.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Social.League;
using static Tallyfern.Game.Social.League.RankList.RankListKit;
using L = Tallyfern.Game.Framework.Theme.ThemeSprites.Leagues;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>
/// Builds the growth page: clouds over the header, then a scrolling column of the profile card (frame, badge, name,
/// title, the level's bar), the chapter card with the three totals, the league medals, the league summary and the
/// medal wall. The column
/// keeps the top bar's 300 units and the tab row's 230 free and is laid out at the design width, scaled to the page.
/// </summary>
public static class GrowthPageTemplate
{
    /// <summary>
    /// The cards and the offsets inside them are measured in these units. Changing the number
    /// widens the cards but does not move their contents, which are placed with fixed offsets.
    /// </summary>
    public const float ColumnWidth = 1000f;
    public const float TopBar = 300f;
    public const float TabRow = 230f;
    /// <summary>
    /// Sets both the step between the medal wall's rows and the height of its card, so those two
    /// stay in agreement. The offsets inside WallCell are fixed and need adjusting by hand.
    /// </summary>
    public const float CellHeight = 250f;

    public static GameObject Build()
    {
        float width = League.RankList.RankListTemplate.PageWidth();
        // Leaves 20 units free on each side: a page 1080 wide gives (1080 - 40) / 1000 = 1.04. The
        // limits take effect below a width of 790 and above 1290, where the margin is no longer
        // 20.
        float scale = Math.Clamp((width - 40f) / ColumnWidth, 0.75f, 1.25f);
        var root = DialogKit.Root("HomeTabGrowth");
        var page = root.AddComponent<GrowthViewController>();

        var backdrop = DialogKit.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.RectTransform!.Stretch();
        // The gradient is the one for a fixed argument of 2, so the backdrop does not change with
        // the player's chapter.
        var (top, bottom) = Palette.ChapterGradient(2);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        backdrop.RaycastTarget = false;
        // FitScreen stretches this rect vertically by 1 / c, where c compares the screen's shape
        // with 1080 by 1920. A screen of 1080 by 2400 gives c = 0.8 and a vertical scale of 1.25.
        page.rectBg = backdrop.RectTransform;
        // Made after the backdrop and before the list, because sibling order decides what is drawn
        // on top: the clouds belong between the two.
        Clouds(root);

        var frame = DialogKit.Child(root, "ListFrame");
        var frameRt = frame.RectTransform!;
        frameRt.Stretch(0f, TopBar, 0f, TabRow);
        frame.AddComponent<RectMask2D>();
        // Invisible, but still a graphic that can be hit, so a drag that starts in the gap between
        // two cards also reaches the ScrollRect.
        frame.AddComponent<Image>().Color = Palette.TextLight.WithAlpha(0f);
        var scroll = frame.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = DialogKit.Child(frame, "Content").RectTransform!;
        // Anchors and pivot both sit at the top centre, so the content grows downwards and an
        // anchored position of zero means scrolled to the top. PageDidSelect relies on that when
        // it resets the list.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        // Only the width lasts. The ContentSizeFitter below replaces the 2000 with the height the
        // layout group asks for.
        content.SizeDelta = new Vector2(ColumnWidth, 2000f);
        // Scaling the content as a whole lets the cards keep their 1000-unit layout on a page of
        // another width.
        content.LocalScale = new Vector3(scale, scale, 1f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 30f;
        // With control and expansion switched off, the layout group only positions the cards, and
        // each keeps the size it was given in Card. A card whose height changes moves the ones
        // below it.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.Padding = new RectOffset(0, 0, 20, 60);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        // The controller uses this both to reset the content's position and to resize the frame:
        // FitScreen adds (1 - c) * 185.5 to its height, which is 37.1 units at c = 0.8.
        page.scrollRect = scroll;

        Profile(page, content.GameObject);
        Chapter(page, content.GameObject);
        // The three components are kept because Init refreshes each of them through these fields,
        // and PageDidSelect refreshes the medals and the summary again.
        page._growthLeagueControl = LeagueMedals(content.GameObject);
        page._growthLeague = LeagueSummary(content.GameObject);
        page._growthMedalWall = Wall(content.GameObject);
        return root;
    }

    /// <summary>
    /// The zero position does not matter, since the column's layout group places the card. The
    /// height does, because the group reads it and never sets it.
    /// </summary>
    private static GameObject Card(GameObject parent, string name, float height)
    {
        var card = DialogKit.Child(parent, name, Vector2.Zero, new Vector2(ColumnWidth, height));
        var bg = card.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(ThemeAssets.Panel);
        bg.Type = ImageType.Sliced;
        bg.Color = Palette.DialogBackground.WithAlpha(0.92f);
        return card;
    }

    private static void Profile(GrowthViewController page, GameObject parent)
    {
        var card = Card(parent, "Profile", 380f);
        var head = Pinned(card, "Avatar", Left, new Vector2(40f, 10f), new Vector2(250f, 250f));
        // Kept apart from the head image so that OnLogoutResult can put the default picture back
        // after a social picture has replaced it.
        page.normalHead = DialogKit.Sprite(ThemeSprites.Avatars.Default);
        // The head comes before the frame, so the larger frame (250 against 200) is drawn over its
        // edge, and the badge made later lies over both.
        page.userHead = Picture(head, "Head", ThemeSprites.Avatars.Default, Vector2.Zero, new Vector2(200f, 200f));
        page.userAvater = Picture(head, "Frame", L.AvatarFramePlain, Vector2.Zero, new Vector2(250f, 250f));
        // The index is what FrameOf returns for a level: level 5 gives (5 - 1) / 3 = 1, the bronze
        // frame, and level 10 gives 3. The order of these four lines must follow it.
        page.avaterSpritesBg[0] = DialogKit.Sprite(L.AvatarFramePlain);
        page.avaterSpritesBg[1] = DialogKit.Sprite(L.AvatarFrameBronze);
        page.avaterSpritesBg[2] = DialogKit.Sprite(L.AvatarFrameSilver);
        page.avaterSpritesBg[3] = DialogKit.Sprite(ThemeAssets.AvatarFrame);
        page.userAvaterNum = Picture(head, "Badge", L.LevelBadge, new Vector2(0f, -120f), new Vector2(110f, 110f));
        page.userAvaterNum.PreserveAspect = true;
        // UpdateUserLevel picks from this array by level - 1 for levels 1 to 9. The slots share
        // one picture, since the number is a separate text.
        for (int i = 0; i < page.avaterSpriteNum.Length; i++) page.avaterSpriteNum[i] = DialogKit.Sprite(L.LevelBadge);
        // A child of the badge, so it disappears with it when the controller hides the badge at
        // the top level.
        page.userAvaterNumText = Title(page.userAvaterNum.GameObject, "Level", "1", 44f, new Vector2(0f, 2f), new Vector2(80f, 60f));
        Contrast.OutlineOn(page.userAvaterNumText, Palette.Info);

        page.userName = Line(card, "Name", GrowthViewController.LoginPrompt, 48f, Palette.TextDark, new Vector2(120f, 120f), new Vector2(560f, 70f));
        page.userTitle = Line(card, "Title", "", 40f, Palette.AccentText, new Vector2(120f, 55f), new Vector2(560f, 60f));
        var track = Picture(card, "Bar", ThemeAssets.PanelInset, new Vector2(120f, -15f), new Vector2(560f, 46f), sliced: true);
        var fill = DialogKit.Child(track.GameObject, "Fill");
        // The inset of 6 on each side leaves the track's border visible around a full bar.
        fill.RectTransform!.Stretch(6f, 6f, 6f, 6f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = DialogKit.Sprite(ThemeAssets.ProgressFill);
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Palette.StarYellow;
        fillImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The slider only displays progress. The controller sets its value between 0 and 1, and
        // the player must not be able to drag it.
        slider.Interactable = false;
        page.userExperienceSlider = slider;
        // No listener is added here: Init connects this button and the connect button, and
        // OnDestroy disconnects them.
        page.achievementLevelButton = RoundButton(card, "LevelsButton", Icons.Trophy, Palette.Info, new Vector2(1f, 1f), new Vector2(-30f, -30f), 100f);

        // While nobody is logged in socially, a connect button sits under the name.
        var fb = Pinned(card, "Connect", Centre, new Vector2(120f, -110f), new Vector2(420f, 90f));
        // The controller shows and hides this holder, not the button itself, so whatever is placed
        // inside it follows the login state.
        page.fbView = fb;
        page.fbButton = DialogKit.Button(fb, "ConnectButton", "Connect", ThemeAssets.ButtonPrimary, Vector2.Zero, new Vector2(420f, 90f));
    }

    private static void Chapter(GrowthViewController page, GameObject parent)
    {
        var card = Card(parent, "Chapter", 380f);
        // Starts without a sprite. ShowChapter assigns one only if StoryManager returns a texture,
        // which is then fitted into the 400 by 320 box without distortion.
        page.chapterImage = Picture(card, "Picture", null, new Vector2(-270f, 0f), new Vector2(400f, 320f));
        page.chapterImage.PreserveAspect = true;
        // The rows are 90 high and 110 apart, which leaves 20 between them and centres the group
        // on the card.
        page.starCount = Total(card, "Stars", ThemeAssets.Star, "Stars", 110f);
        page.LevelCount = Total(card, "Levels", ThemeSprites.Common.Stopwatch, "Levels", 0f);
        page.spellWordCount = Total(card, "Words", ThemeAssets.Coin, "Words spelled", -110f);
    }

    /// <summary>
    /// Builds one row of icon, caption and number, and returns only the number's text, the one part
    /// the controller changes. In the card the row runs from x = -10 to 470, clear of the picture,
    /// which ends at -70.
    /// </summary>
    private static Text Total(GameObject card, string name, string icon, string caption, float y)
    {
        var row = Pinned(card, name, Centre, new Vector2(230f, y), new Vector2(480f, 90f));
        Picture(row, "Icon", icon, new Vector2(-200f, 0f), new Vector2(70f, 70f)).PreserveAspect = true;
        Line(row, "Caption", caption, 34f, Palette.TextMuted, new Vector2(-30f, 0f), new Vector2(260f, 60f), bold: false);
        return Line(row, "Value", "0", 44f, Palette.TextDark, new Vector2(150f, 0f), new Vector2(160f, 60f), TextAnchor.MiddleRight);
    }

    private static void Heading(GameObject card, string text)
    {
        // Title is given a centred position first. The anchors then move to the card's top edge
        // and the position is set after them, so the heading keeps its distance of 65 from the top
        // on cards of different heights.
        var heading = Title(card, "Heading", text, 52f, Vector2.Zero, new Vector2(800f, 80f), Palette.TextDark);
        heading.Effect = TextEffect.None;
        var rt = heading.RectTransform!;
        rt.SetAnchors(Top, Top);
        rt.AnchoredPosition = new Vector2(0f, -65f);
    }

    /// <summary>The current league's badge and name on the left, the best week's stars on the right, the five leagues below.</summary>
    private static GrowthLeague LeagueSummary(GameObject parent)
    {
        var card = Card(parent, "League", 440f);
        var summary = card.AddComponent<GrowthLeague>();
        summary.leagueIcon = Picture(card, "LeagueIcon", L.Badges[0], new Vector2(-300f, 90f), new Vector2(240f, 163f));
        summary.leagueIcon.PreserveAspect = true;
        summary.leagueName = Line(card, "LeagueName", LeagueRules.GetLeagueTitle(LeagueRules.Iron), 44f, Palette.TextDark, new Vector2(-300f, -30f),
            new Vector2(380f, 60f), TextAnchor.MiddleCenter);
        // The array's length sets the count, so L.Badges needs at least as many entries as
        // GrowthLeague has slots.
        for (int i = 0; i < summary.iconSprites.Length; i++) summary.iconSprites[i] = DialogKit.Sprite(L.Badges[i]);

        Line(card, "BestWeek", "Best week", 34f, Palette.TextMuted, new Vector2(230f, 120f), new Vector2(420f, 50f), TextAnchor.MiddleCenter, bold: false);
        Picture(card, "Star", ThemeAssets.Star, new Vector2(150f, 50f), new Vector2(80f, 80f)).PreserveAspect = true;
        summary.maxStarsText = Line(card, "MaxStars", "0", 56f, Palette.TextDark, new Vector2(290f, 50f), new Vector2(200f, 80f), TextAnchor.MiddleLeft);

        for (int i = 0; i < LeagueRules.LeagueCount; i++)
        {
            // The badges are centred for five leagues: i = 0 to 4 gives x = -360, -180, 0, 180 and
            // 360. Another league would need a new start and step to stay centred.
            var badge = Picture(card, "League" + (i + 1), L.Badges[i], new Vector2(-360f + i * 180f, -140f), new Vector2(130f, 88f));
            badge.PreserveAspect = true;
            // Added in league order, so index i holds the badge of league i + 1.
            summary.leagueImages.Add(badge);
        }
        return summary;
    }

    private static GrowthLeagueControl LeagueMedals(GameObject parent)
    {
        // The height comes from the control's own formula, so a change to the cell size or spacing
        // below has to be matched there.
        var card = Card(parent, "LeagueMedals", GrowthLeagueControl.Height(5));
        var control = card.AddComponent<GrowthLeagueControl>();
        control.rect = card.RectTransform;
        Heading(card, "League Medals");
        var grid = DialogKit.Child(card, "Items");
        var rt = grid.RectTransform!;
        // Under the heading, the rows of medals down to the card's foot.
        rt.Stretch(20f, 40f, 20f, 130f);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Four columns of 230 with three gaps of 10 take 950 units, which fits the 960 left inside
        // the side insets. LeagueItem builds its root at the same 230 by 280.
        layout.CellSize = new Vector2(230f, 280f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        control.itemParent = rt;
        // A method rather than a finished object: each call builds a new medal under the parent it
        // is given, so no hidden template has to be kept in the scene.
        control.itemTemplate = LeagueItem;
        return control;
    }

    /// <summary>
    /// Builds a medal in drawing order: plate, league badge, mask, tick, count. The mask has to
    /// follow the first two in order to darken them.
    /// </summary>
    private static Growth_League_Item LeagueItem(RectTransform parent)
    {
        var root = DialogKit.Child(parent.GameObject, "LeagueMedal", Vector2.Zero, new Vector2(230f, 280f));
        var item = root.AddComponent<Growth_League_Item>();
        // The counts match the array sizes in Growth_League_Item, which reads them by placing - 1
        // and league - 1. Both picture lists must therefore be ordered from 1 upwards.
        for (int i = 0; i < 4; i++) item.levelSprites[i] = DialogKit.Sprite(L.Placings[i]);
        for (int i = 0; i < 5; i++) item.leagueSprites[i] = DialogKit.Sprite(L.Badges[i]);
        item.levelBg = Picture(root, "Placing", L.Placings[3], new Vector2(0f, 30f), new Vector2(200f, 200f));
        item.levelBg.PreserveAspect = true;
        // The plate carries the button, so it has to receive raycasts for a tap to open the
        // bubble.
        item.levelBg.RaycastTarget = true;
        item.iconButton = item.levelBg.GameObject.AddComponent<Button>();
        item.iconButton.TargetGraphic = item.levelBg;
        item.leagueImage = Picture(root, "League", L.Badges[0], new Vector2(0f, 20f), new Vector2(120f, 82f));
        item.leagueImage.PreserveAspect = true;
        var mask = Picture(root, "Mask", L.Placings[3], new Vector2(0f, 30f), new Vector2(200f, 200f));
        mask.Color = new Color(0.25f, 0.25f, 0.3f, 0.75f);
        mask.PreserveAspect = true;
        // A child of the mask, so switching the mask off for a won medal also removes the lock.
        var lockIcon = DialogKit.Label(mask.GameObject, "Lock", Icons.Lock, DialogKit.IconFont, 64f, Palette.TextLight, Vector2.Zero, new Vector2(100f, 100f));
        lockIcon.Alignment = TextAnchor.MiddleCenter;
        item.masks = [mask];
        item.tick = Picture(root, "Tick", ThemeSprites.Common.MarkTick, new Vector2(80f, 110f), new Vector2(56f, 56f));
        var countBg = Picture(root, "CountBg", ThemeAssets.Pill, new Vector2(0f, -110f), new Vector2(130f, 50f), sliced: true);
        countBg.Color = Palette.TextDark.WithAlpha(0.8f);
        // Init hides this pill when the count is zero, and the text inside goes with it.
        item.countBg = countBg.GameObject;
        item.countText = Line(countBg.GameObject, "Count", "", 34f, Palette.TextLight, Vector2.Zero, new Vector2(120f, 46f), TextAnchor.MiddleCenter);
        return item;
    }

    private static GrowthMedalWall Wall(GameObject parent)
    {
        // 120 for the heading, four rows of 270 and 30 at the foot make 1230. The four is fixed,
        // which gives room for eight medals in two columns; a larger MedalCount needs more rows
        // here.
        var card = Card(parent, "MedalWall", 120f + 4 * (CellHeight + 20f) + 30f);
        var wall = card.AddComponent<GrowthMedalWall>();
        Heading(card, "Medal Wall");
        var rules = RoundButton(card, "RulesButton", Icons.Help, Palette.Accent, new Vector2(1f, 1f), new Vector2(-30f, -30f), 90f);
        rules.OnClick.AddListener(() =>
        {
            // The check makes the tap do nothing while no template is registered under that name.
            if (DialogManager.HasTemplate(MedalRuleDialog.TemplateName)) DialogManager.ShowDialog(MedalRuleDialog.TemplateName, null, DialogShowMode.kStack);
        });
        // Icons and cells are both filled by the medal's index, so entry i of medalIcons and entry
        // i of _growthWallItems belong together.
        for (int i = 0; i < GrowthMedalWall.MedalCount; i++) wall.medalIcons[i] = DialogKit.Sprite(L.Achievements[i]);
        for (int i = 0; i < GrowthMedalWall.MedalCount; i++)
        {
            // Even indexes go left and odd ones right. Cells of 470 centred at 245 either side of
            // the middle leave 20 between the columns.
            float x = i % 2 == 0 ? -245f : 245f;
            // Pinned by its top: the row's top edge.
            float y = -120f - (i / 2) * (CellHeight + 20f);
            // The row comes from integer division: i = 5 gives x = 245 and y = -120 - 2 * 270 =
            // -660, the right cell of the third row.
            var cell = Pinned(card, "Medal" + (i + 1), Top, new Vector2(x, y), new Vector2(470f, CellHeight));
            wall._growthWallItems.Add(WallCell(cell));
        }
        return wall;
    }

    private static Growth_Wall_Item WallCell(GameObject cell)
    {
        var bg = cell.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        bg.Type = ImageType.Sliced;
        var item = cell.AddComponent<Growth_Wall_Item>();
        // Made before the icon so that the glow is drawn behind it.
        var light = Picture(cell, "Light", ThemeSprites.Common.LightBurst, new Vector2(-150f, 10f), new Vector2(220f, 220f));
        light.Color = Palette.StarYellow.WithAlpha(0.6f);
        item.lights = [light];
        // The box is 160 units, the same number that iconScale is worked out from below: a medal
        // of 80 by 64 gets 160 / 80 = 2. Without a medal sprite, or with one of zero width,
        // iconScale keeps its own default.
        item.icon = Picture(cell, "Icon", L.AchievementLocked, new Vector2(-150f, 10f), new Vector2(160f, 160f));
        item.icon.PreserveAspect = true;
        // The medal pictures are drawn small: scaled to fill the cell's picture box.
        if (DialogKit.Sprite(L.Achievements[0]) is { } medal && medal.Size.X > 0f) item.iconScale = 160f / MathF.Max(medal.Size.X, medal.Size.Y);
        item.nameText = Line(cell, "Name", "", 34f, Palette.TextDark, new Vector2(90f, 70f), new Vector2(260f, 50f));
        item.messageText = DialogKit.Label(cell, "Message", "", DialogKit.BodyFont, 28f, Palette.TextBody, new Vector2(90f, 5f), new Vector2(260f, 80f));
        item.messageText.Alignment = TextAnchor.MiddleLeft;
        var track = Picture(cell, "Progress", ThemeAssets.Pill, new Vector2(90f, -75f), new Vector2(260f, 34f), sliced: true);
        track.Color = Palette.Shadow;
        var fill = DialogKit.Child(track.GameObject, "Fill");
        fill.RectTransform!.Stretch(3f, 3f, 3f, 3f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = DialogKit.Sprite(ThemeAssets.ProgressFill);
        fillImage.Type = ImageType.Sliced;
        // Light enough for the dark count over it.
        fillImage.Color = Palette.AccentLight;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        item.progressBar = slider;
        item.progressText = Line(track.GameObject, "Count", "", 26f, Palette.TextDark, Vector2.Zero, new Vector2(240f, 34f), TextAnchor.MiddleCenter);
        // Created under the track so that a zero offset centres it there, then moved to the cell
        // with its place on screen kept. It is now drawn after the track and fill, and hiding the
        // track no longer hides it.
        item.progressText.Transform.SetParent(cell.Transform, worldPositionStays: true);
        // Shares its centre with the progress track, so the two overlap whenever both are active.
        item.timeText = Line(cell, "Date", "", 28f, Palette.TextMuted, new Vector2(90f, -75f), new Vector2(260f, 40f));
        return item;
    }

    private static void Clouds(GameObject root)
    {
        var clouds = DialogKit.Child(root, "Clouds");
        clouds.RectTransform!.Stretch();
        var ani = clouds.AddComponent<GrowthCloudAni>();
        // Makes one cloud whose box follows from its font size: 360 gives 504 by 360. Anchoring it
        // to the top edge keeps it by the header on taller screens.
        RectTransform Cloud(string name, float x, float y, float size)
        {
            // The icon font's cloud, soft white: no picture is needed for a drifting shape.
            var c = DialogKit.Label(clouds, name, Icons.Cloud, DialogKit.IconFont, size, Palette.TextLight.WithAlpha(0.55f), new Vector2(x, y),
                new Vector2(size * 1.4f, size));
            c.Wrap = false;
            c.RectTransform!.SetAnchors(Top, Top);
            return c.RectTransform;
        }
        // The clouds differ in size, height and start so that they do not move as one block. On a
        // page 1080 wide the left edge is at -540, and the three positions lie beyond it.
        ani.cloud1 = Cloud("Cloud1", -700f, -180f, 360f);
        ani.cloud2 = Cloud("Cloud2", -900f, -320f, 260f);
        ani.cloud3 = Cloud("Cloud3", -1100f, -240f, 200f);
    }
}
