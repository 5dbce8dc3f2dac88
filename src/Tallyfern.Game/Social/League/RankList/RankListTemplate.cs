/*
 * Builds the whole page in code and hands its parts to the components that run it. Build reads the
 * page width once, turns it into one scale, then creates the root with its controller and stores
 * each picture, text and button in fields of the controller, the league button group or the
 * own-rank bar. BuildHeader and BuildBar fill the two ends of the page, and LeagueRow runs twice,
 * for the scrolling and the pinned buttons. Rows come later, when the controller's rowFactory
 * calls BuildRow with the scale kept from Build. Values set here are starting ones, replaced once
 * data arrives.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Social.League.RankList.RankListKit;
using L = Tallyfern.Game.Framework.Theme.ThemeSprites.Leagues;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>
/// Builds the rank list page: the scrolling list whose first element is the header (the ladder and help buttons,
/// the league's badge, title and countdown, the in-list league buttons), the league buttons pinned at the top, the
/// spinner, and the own-rank bar over the tab row. Rows are made on demand (<see cref="BuildRow"/>); everything is
/// laid out at the design width and follows the page's width (823 to 1440 units) by its anchors or its scale.
/// </summary>
public static class RankListTemplate
{
    /// <summary>
    /// These heights depend on each other. The header's 680 splits into a 530 title box and 150 for
    /// the league buttons (130 high, 20 above its foot). The tab row's 230 plus the bar's 170 make
    /// 400, which with the list's framed height of 1520 fills the canvas height of 1920.
    /// </summary>
    public const float RowHeight = 172f;
    public const float RowSpacing = 20f;
    public const float HeaderHeight = 680f;
    public const float TabRowHeight = 230f;
    public const float BarHeight = 170f;
    public const float RowWidth = 1000f;

    /// <summary>
    /// Returns the finished root with its controller attached. Children are added from back to
    /// front (backdrop, list, pinned buttons, own-rank bar), so moving a step also changes what
    /// covers what.
    /// </summary>
    public static GameObject Build()
    {
        float width = PageWidth();
        // Fits the 1000-unit design to the page with 20 units free at each side: a width of 1080
        // gives 1040 / 1000 = 1.04. The limits matter at the wide end, where 1440 would give 1.4
        // and is held at 1.25.
        float scale = Math.Clamp((width - 40f) / RowWidth, 0.75f, 1.25f);
        var root = DialogKit.Root("HomeTabRankList");
        var page = root.AddComponent<RankListController>();

        var backdrop = DialogKit.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.RectTransform!.Stretch();
        var (top, bottom) = Palette.ChapterGradient(5);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        backdrop.RaycastTarget = false;

        // The list: everything but the bar and the tab row scrolls.
        var frame = Band(root, "ListFrame", 0f, RankingListLandArea.FramedHeight);
        frame.AddComponent<RectMask2D>();
        // Fully transparent, but still a raycast target, so a drag that starts in a gap between
        // rows scrolls the list.
        frame.AddComponent<Image>().Color = Palette.TextLight.WithAlpha(0f);
        var scroll = frame.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The starting height, 680 + 20 = 700, covers the header and one gap. Nothing added in
        // this method makes the content grow, so its height has to be raised as rows join it, or
        // the list can't scroll down to them.
        var content = Band(frame, "Content", 0f, HeaderHeight + RowSpacing).RectTransform!;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = RowSpacing;
        column.ChildControlWidth = true;
        // The column takes each child's height from its LayoutElement, which is why the header and
        // the rows must carry one. With forced expansion off, a short list keeps its row heights
        // instead of stretching to fill the content.
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        scroll.Content = content;
        page.scrollView = scroll;
        page.content = content;
        page.listFrame = frame.RectTransform;

        // The header has to be the content's first child: the column stacks in sibling order, and
        // the rows are added after it.
        var header = DialogKit.Child(content.GameObject, "Header");
        header.AddComponent<LayoutElement>().PreferredHeight = HeaderHeight;
        BuildHeader(page, header, scale);

        var bars = root.AddComponent<ChooseLeaguBtnGroup>();
        // Sprite 0 is the chosen look and 1 the unchosen one. LeagueRow dresses its chips in
        // sprite 1, so both rows start with no league chosen.
        bars.chooseSprite = DialogKit.Sprite(L.ChooseButtons[0]);
        bars.unChooseSprite = DialogKit.Sprite(L.ChooseButtons[1]);
        // The holder takes the page's full width unscaled, because LeagueRow applies the scale to
        // the row inside it. Scaling both would shrink or enlarge the chips twice.
        var inList = Pinned(header, "LeagueButtons", Bottom, new Vector2(0f, 20f), new Vector2(width, 130f));
        bars.group_main = inList.RectTransform;
        (bars.content_main, bars.chooseLeagueBtns_main) = LeagueRow(inList, scale);
        var pinned = Band(root, "PinnedLeagueButtons", 20f, 130f);
        bars.group_top = pinned.RectTransform;
        (bars.content_top, bars.chooseLeagueBtns_top) = LeagueRow(pinned, scale);
        // Pinned, the tabs stand on a band of the page's own sky from the top of the screen to under them, so the rows
        // scrolled up go out of sight beneath it instead of showing through between the tabs.
        var strip = Picture(bars.content_top!.GameObject, "Strip", null, new Vector2(0f, 2.5f / scale), new Vector2(width / scale + 400f, 170f / scale));
        // LeagueRow has already added the chips, so the strip must move to the front of the
        // sibling order to be drawn behind them. Its parent row is scaled, hence the divisions by
        // scale above: they cancel out and leave it 170 units high on the page at any width.
        strip.Transform.SetAsFirstSibling();
        strip.Color = top;
        page.leagueBars = bars;

        // Hung on the frame and not on the content, so the spinner stays in view however far the
        // list is scrolled.
        var spinner = Pinned(frame, "Loading", Centre, new Vector2(0f, -200f), new Vector2(140f, 140f));
        var spinnerImage = spinner.AddComponent<Image>();
        spinnerImage.Sprite = DialogKit.Sprite(ThemeSprites.Common.LightRing);
        spinnerImage.RaycastTarget = false;
        var turn = spinner.AddComponent<RotateAnimate>();
        turn.speed = -60f;
        page.loadingImg = spinnerImage;
        page.loadingTurn = turn;

        // Starts empty, near the spinner's place. The width leaves 40 units at each side up to
        // 960: a page of 823 gives 743, one of 1080 the full 960.
        page.offlineText = Line(frame, "OfflineText", "", 40f, Palette.TextLight, new Vector2(0f, -160f), new Vector2(MathF.Min(width - 80f, 960f), 140f),
            TextAnchor.MiddleCenter, bold: true);
        page.offlineText.Wrap = true;
        Contrast.OutlineOn(page.offlineText, Palette.SuccessDark);
        // The bar needs the list's frame because hiding or showing the bar also resizes that
        // frame, between FramedHeight and FullHeight.
        page.landArea = BuildBar(root, frame.RectTransform!, width);
        // Captures the scale measured above, so rows made later match the header even if the
        // screen size has changed since.
        page.rowFactory = parent => BuildRow(parent, scale);
        for (int i = 0; i < LeagueRules.LeagueCount; i++)
        {
            // Index i holds league i + 1. The large and the small badge arrays get the same
            // pictures.
            page.league_levelSprites[i] = DialogKit.Sprite(L.Badges[i]);
            page.littelLeague_levelSprites[i] = DialogKit.Sprite(L.Badges[i]);
            page.title_bgs[i] = DialogKit.Sprite(L.TitleRibbons[i]);
        }
        return root;
    }

    /// <summary>
    /// Lays out the title box at design size and scales it as a whole, so the offsets inside need
    /// no scaling of their own. The badge, ribbon and title start as those of league 1, so the
    /// three agree before a league is shown.
    /// </summary>
    private static void BuildHeader(RankListController page, GameObject header, float scale)
    {
        var box = Pinned(header, "Title", Top, Vector2.Zero, new Vector2(RowWidth, HeaderHeight - 150f));
        box.RectTransform!.LocalScale = new Vector3(scale, scale, 1f);
        page.leagueButton = RoundButton(box, "LadderButton", Icons.Trophy, Palette.Info, new Vector2(0f, 1f), new Vector2(40f, -40f), 120f);
        page.helpButton = RoundButton(box, "HelpButton", Icons.Help, Palette.Accent, new Vector2(1f, 1f), new Vector2(-40f, -40f), 120f);
        page.leagueIcon = Picture(box, "LeagueIcon", L.Badges[0], new Vector2(0f, 140f), new Vector2(270f, 183f));
        page.leagueIcon.PreserveAspect = true;
        var ribbon = Picture(box, "TitleBg", L.TitleRibbons[0], new Vector2(0f, -20f), new Vector2(660f, 150f), sliced: true);
        ribbon.BorderScale = 1f;
        page.titleBg = ribbon;
        page.titleText = Title(ribbon.GameObject, "TitleText", LeagueRules.GetLeagueTitle(1), 56f, new Vector2(0f, 18f), new Vector2(520f, 80f));
        page.rewardText = Line(box, "RewardText", RankListController.RewardLine, 34f, Palette.TextLight, new Vector2(0f, -120f),
            new Vector2(800f, 50f), TextAnchor.MiddleCenter);
        // Each league has its own ribbon colour: the title takes the dark outline that reads on all of them.
        Contrast.OutlineOn(page.titleText, Palette.TextDark);
        Contrast.OutlineOn(page.rewardText, Palette.SuccessDark);

        var countdown = Pinned(box, "Countdown", Centre, new Vector2(0f, -185f), new Vector2(520f, 70f));
        var group = countdown.AddComponent<CanvasGroup>();
        // Alpha 0 on the group hides the pill, clock, hand and time together while they stay
        // active and keep their places.
        group.Alpha = 0f;
        page.titleGroup = group;
        var pill = Picture(countdown, "Pill", ThemeAssets.Pill, Vector2.Zero, new Vector2(420f, 70f), sliced: true);
        pill.Color = Palette.Shadow;
        Picture(countdown, "Clock", ThemeSprites.Common.Stopwatch, new Vector2(-165f, 2f), new Vector2(64f, 72f));
        var hand = Picture(countdown, "Hand", ThemeSprites.Common.StopwatchHand, new Vector2(-165f, -2f), new Vector2(10f, 26f));
        // With the pivot at the bottom centre, the hand turns about its lower end like a real one,
        // not about its middle.
        hand.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        page.clockHand = hand.RectTransform;
        page.countdownText = Line(countdown, "CountdownText", "", 40f, Palette.TextLight, new Vector2(30f, 0f), new Vector2(320f, 60f),
            TextAnchor.MiddleCenter);
        // The pill is a light shade over the page's sky, whatever its colour: the time takes a dark outline to read on it.
        Contrast.OutlineOn(page.countdownText, Palette.TextDark);
    }

    /// <summary>
    /// Makes one set of league chips and returns the scaled row with its buttons, where index i is
    /// league i + 1. No click listener is added here.
    /// </summary>
    private static (RectTransform Row, Button[] Buttons) LeagueRow(GameObject parent, float scale)
    {
        var row = Pinned(parent, "Row", Centre, Vector2.Zero, new Vector2(RowWidth, 120f)).RectTransform!;
        row.LocalScale = new Vector3(scale, scale, 1f);
        var buttons = new Button[LeagueRules.LeagueCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Chips stand 200 apart and are 184 wide, leaving gaps of 16. The fifth (i = 4)
            // centres on 400 and ends at 492, inside the row's half width of 500; a sixth would
            // centre on 600, outside it, so more leagues need other spacing.
            var chip = Pinned(row.GameObject, "League" + (i + 1), Centre, new Vector2(-400f + i * 200f, 0f), new Vector2(184f, 110f));
            var image = chip.AddComponent<Image>();
            image.Sprite = DialogKit.Sprite(L.ChooseButtons[1]);
            image.Type = ImageType.Sliced;
            image.BorderScale = 0.6f;
            var button = chip.AddComponent<Button>();
            button.TargetGraphic = image;
            Picture(chip, "Badge", L.Badges[i], new Vector2(0f, 20f), new Vector2(62f, 68f)).PreserveAspect = true;
            var label = Title(chip, "Name", LeagueRules.GetLeagueName(i + 1), TypeScale.Small, new Vector2(0f, -34f), new Vector2(176f, 44f));
            label.Effect = TextEffect.Outline;
            label.EffectColor = ChooseLeaguBtnGroup.UnChooseOutLine;
            label.EffectDistance = new Vector2(2f, -2f);
            buttons[i] = button;
        }
        return (row, buttons);
    }

    /// <summary>One row of the list, under the list content, at the design size scaled to the page.</summary>
    public static RankingListItem BuildRow(RectTransform parent, float scale)
    {
        var root = DialogKit.Child(parent.GameObject, "RankRow");
        root.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var row = root.AddComponent<RankingListItem>();
        var holder = Pinned(root, "Holder", Centre, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        // The page's scale sits on this middle level on purpose. The root above is the slot the
        // column lays out, and RankingListItem.Init resets the view below to scale 1 and position
        // zero, which would wipe a page scale put there.
        holder.RectTransform!.LocalScale = new Vector3(scale, scale, 1f);
        var view = DialogKit.Child(holder, "ItemView");
        view.RectTransform!.Stretch();
        row.itemView = view.RectTransform;
        row.itemViewGroup = view.AddComponent<CanvasGroup>();

        row.normalBgSprite = DialogKit.Sprite(L.Row);
        row.myItemBgSprite = DialogKit.Sprite(L.RowMine);
        row.lastWinnerItemBgSprite = DialogKit.Sprite(L.RowWinner);
        row.rankingBg = Picture(view, "Bg", L.Row, Vector2.Zero, new Vector2(RowWidth, RowHeight), sliced: true);

        var crowns = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The three crowns and the place number share one spot. UpdateRanking leaves just one
            // of them showing, so a new row must go through Init before it is seen.
            crowns[i] = Picture(view, "Crown" + (i + 1), L.PlaceCrowns[i], new Vector2(-420f, 6f), new Vector2(94f, 86f));
            crowns[i].PreserveAspect = true;
        }
        (row.ranking_1, row.ranking_2, row.ranking_3) = (crowns[0], crowns[1], crowns[2]);
        row.rankingText = Title(view, "Place", "", 48f, new Vector2(-420f, 2f), new Vector2(110f, 70f), Palette.TextBody);
        row.rankingText.Effect = TextEffect.None;

        row.normalHeadTexture = DialogKit.Sprite(ThemeSprites.Avatars.Default);
        row.headPortrait = Picture(view, "Head", ThemeSprites.Avatars.Default, new Vector2(-300f, 2f), new Vector2(110f, 110f));
        row.frame = Picture(view, "Frame", L.HeadFrames[0], new Vector2(-300f, 2f), new Vector2(134f, 134f));
        // UpdateRanking picks the frame by place, 1 to 3, and uses 0 for the rest, so the sprites
        // must keep that order.
        for (int i = 0; i < 4; i++) row.headFrames[i] = DialogKit.Sprite(L.HeadFrames[i]);

        row.nameText = Line(view, "Name", "", 40f, Palette.TextDark, new Vector2(-20f, 26f), new Vector2(390f, 56f));
        var total = DialogKit.Child(view, "TotalStars", new Vector2(-20f, -30f), new Vector2(390f, 44f));
        // The star and the count are children of this object, so Init hides both at once for a
        // player with no total stars.
        row.allStars = total;
        Picture(total, "Star", ThemeAssets.Star, new Vector2(-176f, 0f), new Vector2(36f, 36f)).Color = Palette.TextMuted;
        row.levelsText = Line(total, "Count", "", TypeScale.Caption, Palette.TextBody, new Vector2(-10f, 0f), new Vector2(290f, 40f));

        var reward = Picture(view, "Reward", ThemeAssets.Coin, new Vector2(100f, -30f), new Vector2(40f, 40f));
        row.rewardImage = reward;
        // The amount hangs on the coin and disappears with it. Init relies on this: for a place
        // without a reward it hides the coin and leaves the old text as it was.
        row.rewardText = Line(reward.GameObject, "Amount", "", TypeScale.Caption, Palette.AccentText, new Vector2(80f, 0f), new Vector2(120f, 40f));

        Picture(view, "WeekStar", ThemeAssets.Star, new Vector2(250f, 4f), new Vector2(60f, 60f));
        row.countText = Line(view, "Stars", "", 44f, Palette.TextDark, new Vector2(340f, 2f), new Vector2(110f, 60f));
        row.rankChangeImage = Picture(view, "Change", ThemeSprites.Common.ArrowUp, new Vector2(440f, 20f), new Vector2(38f, 44f));
        row.rankChangeImage.PreserveAspect = true;
        // Index 0 is the downward arrow and 1 the upward one, the order ShowChange reads; the
        // bar's arrows below use the same pair.
        row.rankChangeSprites[0] = DialogKit.Sprite(L.RankChange[0]);
        row.rankChangeSprites[1] = DialogKit.Sprite(L.RankChange[1]);
        row.rankChangeText = Line(view, "ChangeCount", "", TypeScale.Caption, RankingListItem.UpColor, new Vector2(440f, -28f), new Vector2(80f, 36f),
            TextAnchor.MiddleCenter);
        return row;
    }

    /// <summary>
    /// Builds the own-rank bar and returns its component. The component sits on a holder that fills
    /// the page, not on the bar, so it keeps running while ShowBottomUserInfo has the bar switched
    /// off. The holder must stay a direct child of the root, since PlayRankRaise reads the page's
    /// width from its parent.
    /// </summary>
    private static RankingListLandArea BuildBar(GameObject root, RectTransform frame, float width)
    {
        var holder = DialogKit.Child(root, "OwnRank");
        holder.RectTransform!.Stretch();
        var area = holder.AddComponent<RankingListLandArea>();
        var bar = DialogKit.Child(holder, "Bar");
        var rt = bar.RectTransform!;
        rt.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        rt.Pivot = Bottom;
        // The anchors span the page, so −20 means 10 units free at each side: 1060 wide on a page
        // of 1080.
        rt.SizeDelta = new Vector2(-20f, BarHeight);
        rt.AnchoredPosition = new Vector2(0f, TabRowHeight);
        area.bottomUserInfo = bar;
        area.scrollView = frame;
        var bg = bar.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(L.RowMine);
        bg.Type = ImageType.Sliced;

        area.raw_down = Picture(Pinned(bar, "Head", Left, new Vector2(30f, 0f), new Vector2(124f, 124f)), "Picture", ThemeSprites.Avatars.Default,
            Vector2.Zero, new Vector2(110f, 110f));
        // Goes into the picture's own holder, after it, so the frame is drawn over the picture
        // with a rim of 7 units around it.
        Picture(area.raw_down.Transform.Parent!.GameObject, "Frame", L.HeadFrames[0], Vector2.Zero, new Vector2(124f, 124f));
        var nameBox = Pinned(bar, "NameBox", Left, new Vector2(168f, 34f), new Vector2(330f, 56f));
        area.name_down = Line(nameBox, "Name", RankingListLandArea.NoName, 40f, Palette.TextDark, Vector2.Zero, new Vector2(330f, 56f));

        // The nickname a player who is not logged in joins the ranking under.
        var nick = Pinned(bar, "NickName", Left, new Vector2(168f, -30f), new Vector2(520f, 84f));
        area.nickNameObj = nick;
        var field = Pinned(nick, "Field", Left, Vector2.Zero, new Vector2(340f, 80f));
        var fieldBg = field.AddComponent<Image>();
        fieldBg.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        fieldBg.Type = ImageType.Sliced;
        var input = field.AddComponent<InputField>();
        // The nickname's length is limited here; OnNickNameConfirm itself checks just for an empty
        // one.
        input.CharacterLimit = 16;
        var typed = Line(field, "Text", "", 34f, Palette.TextDark, new Vector2(0f, 0f), new Vector2(300f, 60f));
        input.TextComponent = typed;
        input.Placeholder = Line(field, "Placeholder", "Your nickname", TypeScale.Caption, Palette.TextBody, Vector2.Zero, new Vector2(300f, 60f), bold: false);
        // −150 is the left edge of the 300-unit text, where the first letter will stand.
        var caret = Picture(field, "Caret", null, new Vector2(-150f, 0f), new Vector2(4f, 46f));
        caret.Color = Palette.TextDark;
        input.Caret = caret;
        area.inputField = input;
        area.okButton = DialogKit.Button(nick, "OkButton", "OK", ThemeAssets.ButtonPrimary, new Vector2(430f, 0f), new Vector2(160f, 84f));
        // Anchored to the left, the button's x of 430 counts from the box's left edge, which puts
        // it just past the 340-unit field.
        area.okButton.GameObject.RectTransform!.SetAnchors(Left, Left);

        // The connect button at the right end; the star block beside it, or at the end without it.
        var login = LoginButtonTemplate.BuildLogin(bar, Vector2.Zero);
        var loginRt = login.GameObject.RectTransform!;
        loginRt.SetAnchors(Right, Right);
        // With the pivot on the right edge, shrinking the button to 0.6 keeps its right end 20
        // units from the bar's.
        loginRt.Pivot = Right;
        loginRt.AnchoredPosition = new Vector2(-20f, 0f);
        loginRt.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        area.fbLogin_down = login.GameObject;
        float loginWidth = LoginButtonTemplate.Size.X * 0.6f;
        // Offsets from the bar's right end, so negative. The guest one clears the button's 20
        // margin, its scaled width and a gap of 20: a button 400 wide would give −(240 + 40) =
        // −280. They replace the fields' defaults, which are positive and would push the block
        // past the end.
        area.guestStarX = -(loginWidth + 40f);
        area.socialStarX = -24f;

        var block = Pinned(bar, "StarInfo", Right, new Vector2(area.guestStarX, 0f), new Vector2(280f, 130f));
        area.starInfoRect_down = block.RectTransform;
        Picture(block, "Star", ThemeAssets.Star, new Vector2(-100f, 26f), new Vector2(54f, 54f));
        area.stars_down = Line(block, "Stars", RankingListLandArea.NoPlace, 40f, Palette.TextDark, new Vector2(20f, 26f), new Vector2(170f, 54f));
        Line(block, "PlaceCaption", "Place", TypeScale.Caption, Palette.TextBody, new Vector2(-60f, -30f), new Vector2(120f, 40f), TextAnchor.MiddleRight, bold: false);
        area.rank_down = Line(block, "Place", RankingListLandArea.NoPlace, 36f, Palette.TextDark, new Vector2(60f, -30f), new Vector2(120f, 46f));

        // A child of the star block, so it moves and hides with it; the negative x sets it to the
        // left of the block.
        var promotion = Pinned(block, "Promotion", Left, new Vector2(-110f, 0f), new Vector2(100f, 110f));
        area.promotionParent_Down = promotion;
        area.promotionIcon_Down = Picture(promotion, "League", L.Badges[0], new Vector2(0f, 10f), new Vector2(70f, 76f));
        area.promotionIcon_Down.PreserveAspect = true;
        // UpdateSelfInfo_Promotion records this position as the arrow's rest the first time it
        // runs and returns to it on each later call.
        area.promotioArrow_Down = Picture(promotion, "Arrow", ThemeSprites.Common.ArrowUp, new Vector2(30f, -26f), new Vector2(40f, 46f));
        area.promotioArrow_Down.PreserveAspect = true;
        area.upArrowSprite = DialogKit.Sprite(L.RankChange[1]);
        area.downArrowSprite = DialogKit.Sprite(L.RankChange[0]);

        var light = Picture(bar, "Light", ThemeSprites.Common.LightBurst, Vector2.Zero, new Vector2(320f, BarHeight + 40f));
        light.Color = Palette.TextLight.WithAlpha(0.7f);
        // Must start inactive, or it would stand lit in the middle of the bar. PlayRankRaise turns
        // it on for each sweep, from −700 to 700 on a page of 1080, where its 320 width is just
        // out of sight at both ends.
        light.GameObject.SetActive(false);
        area.bottomUserLight = light.RectTransform;
        _ = width;
        return area;
    }

    /// <summary>The page is as wide as the screen in Home's canvas, which keeps 1920 units of height.</summary>
    public static float PageWidth() => Screen.Height > 0 ? 1920f / Screen.Height * Screen.Width : 1080f;
}
