/*
 * Assembles the team tab in code: Build makes the root with its TeamController, and each private
 * builder adds one branch of objects and stores the references the controller needs in its fields.
 * The no-team view, the member view, the join notice, the coming-soon line and the offline line
 * are all left inactive, so whoever drives the controller decides what is seen. Within a view the
 * order matters: the sub-page controller's fields are filled first, then Wire runs, then the view
 * is hidden. Widths derive from the page's width with upper caps, while the list heights are
 * worked out against a 1920-unit page height.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Team.Edit;
using Tallyfern.Game.Social.Team.Join;
using static Tallyfern.Game.Social.Team.TeamKit;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>
/// Builds Home's team page ("HomeTabs/Team"): the title, the coming-soon line, the first join notice, the no-team
/// view (its tabs: the team list with the search, creating a team, asking for help) and the member view (my team
/// with its targets and members, asking for help), the spinner and the offline line. Everything follows the page's
/// width by its anchors; the tab row covers the bottom 230 units.
/// </summary>
public static class TeamPageTemplate
{
    /// <summary>
    /// Room kept free at the bottom. The sub-pages add 90 more to it, so they end 320 units above
    /// the page's lower edge.
    /// </summary>
    public const float TabRow = 230f;
    public const float SubTabsTop = 190f;
    /// <summary>
    /// The sub-tab band starts at 190 and is 130 high, so it ends at 320 and the sub-pages begin 30
    /// units below it.
    /// </summary>
    public const float AreaTop = 350f;
    /// <summary>
    /// An upper cap, not a fixed width: a 1080-unit page gives lists of min(1040, 980) = 980, and a
    /// 900-unit page gives 860.
    /// </summary>
    public const float RowWidth = 980f;

    /// <summary>
    /// Hands over the Build method itself, not a finished page. The key is Home's own constant for
    /// this tab, so both sides must keep using it.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register(HomeTabPages.TeamPage, Build);

    /// <summary>
    /// Returns the root with all references set. The width is read once here and passed down, so
    /// every branch is laid out from the same value.
    /// </summary>
    public static GameObject Build()
    {
        float width = TabBar.PageWidth();
        var root = DialogKit.Root("HomeTabTeam");
        var page = root.AddComponent<TeamController>();

        var backdrop = Fill(root, "Backdrop").AddComponent<Image>();
        // The gradient's bottom colour is kept as well, because the title and the offline line are
        // outlined with it to stand out from the backdrop.
        var (top, bottom) = Palette.ChapterGradient(6);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        // The picture covers the whole page, so it is kept out of hit testing and cannot take
        // touches.
        backdrop.RaycastTarget = false;
        var title = DialogKit.Label(Band(root, "TitleBand", 40f, 130f), "Title", "Team", DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight,
            Vector2.Zero, Vector2.Zero);
        // The label was made with zero size. Stretching it over the band gives it the band's
        // width, which is what centring needs to land in the page's middle.
        title.RectTransform!.Stretch();
        title.Alignment = TextAnchor.MiddleCenter;
        Contrast.OutlineOn(title, bottom);
        page.titleText = title;

        page.commingsoon = Line(root, "ComingSoon", "Teams open at level 30", TypeScale.Subheading, Palette.TextLight, Vector2.Zero,
            new Vector2(width - 80f, 120f), TextAnchor.MiddleCenter);
        page.commingsoon.GameObject.SetActive(false);

        // Both views are built at once, whichever the player will need; later the controller only
        // has to switch them on or off.
        BuildNoTeamView(page, root, width);
        BuildMemberView(page, root, width);

        // Where the lists would be: with no server configured there is nothing to list, and the page says why.
        page.offlineText = Line(Band(root, "OfflineBand", 900f, 90f), "OfflineText", "", TypeScale.Body, Palette.TextLight,
            Vector2.Zero, new Vector2(width - 80f, 80f), TextAnchor.MiddleCenter);
        // The line is still empty at this point, so its text has to be set before it is activated
        // or nothing will be seen.
        Contrast.OutlineOn(page.offlineText, bottom);
        page.offlineText.GameObject.SetActive(false);
        page.loadingImg = Spinner(root, new Vector2(0f, -100f));
        BuildNotice(page, root, width);
        return root;
    }

    /// <summary>
    /// The shade stops TabRow units above the bottom, so Home's tab row stays uncovered while the
    /// notice is up. The plate keeps 30 units free on each side until it reaches its 900-unit cap.
    /// </summary>
    private static void BuildNotice(TeamController page, GameObject root, float width)
    {
        var notice = Fill(root, "JoinTeamNotice", top: 0f, bottom: TabRow);
        notice.AddComponent<Image>().Color = Palette.Shadow.WithAlpha(0.55f);
        var plate = Plate(notice, "Plate", new Vector2(0f, 60f), new Vector2(Math.Min(width - 60f, 900f), 820f), Palette.DialogBackground);
        Picture(plate.GameObject, "Icon", ThemeSprites.Home.TabIcons[HomeTabPages.TeamIndex], new Vector2(0f, 230f), new Vector2(240f, 240f));
        Paragraph(plate.GameObject, "Text", "Join a team: ask your teammates for hints, help them, and win the team challenge together!",
            TypeScale.Body, Palette.TextBody, new Vector2(0f, -30f), new Vector2(760f, 240f));
        page.goJoinTeamBtn = DialogKit.Button(plate.GameObject, "GoJoinTeamButton", "Find a Team", ThemeAssets.ButtonPrimary, new Vector2(0f, -280f),
            new Vector2(520f, 160f));
        page.joinTeamNotice = notice;
        notice.SetActive(false);
    }

    /// <summary>
    /// Fills two controllers: the page's own gets the lists and panels, and the sub-page controller
    /// gets the tab buttons and the three containers it switches between.
    /// </summary>
    private static void BuildNoTeamView(TeamController page, GameObject root, float width)
    {
        var view = Fill(root, "UnJoinTeamContainer");
        page.UnJoinTeamContainer = view;
        var pages = view.AddComponent<UnJoinTeamPagesController>();
        // The sub-page controller reports back through this when asking for help is opened;
        // without it that call is silently skipped.
        pages._teamController = page;
        page.unJoinTeamPagesController = pages;
        // Three tabs with 10-unit gaps take 3 * tabW + 20. A page of 800 gives tabs of 240 and a
        // row of 740; a page of 1080 would give 333 and is capped at 330, a row of 1010.
        float tabW = Math.Min((width - 80f) / 3f, 330f);
        var tabs = Band(view, "SubTabs", SubTabsTop, 130f);
        (pages.teamListBtnDown, pages.teamListBtnUp) = SubTab(tabs, "TeamList", "Teams", new Vector2(-tabW - 10f, 0f), new Vector2(tabW, 120f));
        (pages.creatTeamBtnDown, pages.creatTeamBtnUp) = SubTab(tabs, "CreateTeam", "Create", Vector2.Zero, new Vector2(tabW, 120f));
        (pages.askHelpBtnDown, pages.askHelpBtnUp) = SubTab(tabs, "AskHelp", "Ask Help", new Vector2(tabW + 10f, 0f), new Vector2(tabW, 120f));

        var listTab = Fill(view, "TeamListTab", top: AreaTop, bottom: TabRow + 90f);
        pages.teamListTab = listTab;
        // 1920 - 350 - 230 - 90 - 230 = 1020. The tab area is 1250 high, so a list of 1020 centred
        // 115 below its middle ends at the area's bottom and leaves 230 free at the top for the
        // search bar.
        float listHeight = 1920f - AreaTop - TabRow - 90f - 230f;
        float listWidth = Math.Min(width - 40f, RowWidth);
        var recommended = List(listTab, "TeamsScrollView", new Vector2(0f, -115f), new Vector2(listWidth, listHeight));
        page.teamsScrollview = recommended;
        // The row is given as a function of its parent, so a row is built when the function is
        // called instead of being copied from a ready object.
        page.teamItemPrefab = parent => TeamRowTemplates.BuildTeamRow(parent);
        page.teamSearchPanel = BuildSearch(listTab, recommended, listWidth, listHeight);

        var create = Fill(view, "CreateTeams", top: AreaTop, bottom: TabRow + 90f);
        pages.creatTeams = create;
        page.teamCreatePanel = BuildCreate(create, width);

        pages.askHelp = Fill(view, "AskHelp", top: AreaTop, bottom: TabRow + 90f);
        page.unJoinedTeamHelpPanel = Help.HelpTemplates.BuildPanel(pages.askHelp, width);
        // Wire shows the first sub-page and adds the click handlers through null-conditional
        // calls. A button or container assigned after this line would be skipped without any
        // error.
        pages.Wire();
        // Hiding the parent leaves the sub-pages' own active flags as Wire set them, so the team
        // list is in front when the view is switched on.
        view.SetActive(false);
    }

    /// <summary>
    /// The panel component sits on the search bar, but the result list, the two message lines and
    /// the spinner are children of the tab. Hiding the bar alone therefore does not hide them. Init
    /// has to stay last, after the fields are filled.
    /// </summary>
    private static TeamSearchPanel BuildSearch(GameObject listTab, ScrollRect recommended, float listWidth, float listHeight)
    {
        var bar = Band(listTab, "SearchBar", 0f, 130f);
        var panel = bar.AddComponent<TeamSearchPanel>();
        panel.container = bar;
        // The 440 units are for the two buttons. With a list width of 980 the field is 540 wide
        // and runs from -490 to 50, Search from 65 to 315, and Clear starts at 325.
        float fieldW = listWidth - 440f;
        panel.nameInputField = Field(bar, "NameInputField", "Team name", new Vector2(-listWidth / 2f + fieldW / 2f, 0f), new Vector2(fieldW, 110f), limit: 40);
        panel.searchButton = DialogKit.Button(bar, "SearchButton", "Search", ThemeAssets.ButtonPrimary, new Vector2(listWidth / 2f - 300f, 0f), new Vector2(250f, 120f));
        panel.clearButton = DialogKit.Button(bar, "ClearButton", "Clear", ThemeAssets.ButtonWhite, new Vector2(listWidth / 2f - 80f, 0f), new Vector2(170f, 120f));
        // The caption is darkened to be readable on the white button. The lookup expects a Text
        // among the button's children and fails with a null reference if there is none.
        panel.clearButton.GetComponentInChildren<Text>()!.Color = Palette.TextBody;
        var found = List(listTab, "SearchScrollView", new Vector2(0f, -115f), new Vector2(listWidth, listHeight));
        panel.teamsScrollview = found;
        // The results take the same place and size as the recommended list, so the panel is given
        // that list too and can show one in place of the other.
        panel.recommendedList = recommended.GameObject;
        panel.teamItemPrefab = parent => TeamRowTemplates.BuildTeamRow(parent);
        // This line and the error line share one position, so only one of them may be visible at a
        // time.
        panel.noResults = Line(listTab, "NoResults", "No team has that name.", TypeScale.Body, Palette.TextLight, new Vector2(0f, listHeight / 2f - 200f),
            new Vector2(listWidth, 80f), TextAnchor.MiddleCenter);
        panel.errorTip = Line(listTab, "ErrorTip", "Search failed, please retry.", TypeScale.Body, Palette.TextLight, new Vector2(0f, listHeight / 2f - 200f),
            new Vector2(listWidth, 80f), TextAnchor.MiddleCenter);
        // Both stand alone on the page's pink backdrop, where the lists would be: light, outlined as the page's title is.
        foreach (var line in new[] { panel.noResults, panel.errorTip })
            Contrast.OutlineOn(line, Palette.ChapterGradient(6).Bottom);
        panel.loadingImg = Spinner(listTab, new Vector2(0f, 0f));
        // The panel is wired once, here, as the no-team view is made.
        panel.Init();
        return panel;
    }

    private static TeamCreatePanel BuildCreate(GameObject area, float width)
    {
        // The component goes on the area itself, not on the plate, because the sub-page controller
        // finds it with GetComponent on that same object.
        var panel = area.AddComponent<TeamCreatePanel>();
        float w = Math.Min(width - 60f, RowWidth);
        // Heights below are offsets from the plate's centre. At 1060 high it reaches from 530 to
        // -530, and the Create button's lower edge lies at -480.
        var plate = Plate(area, "Plate", new Vector2(0f, 60f), new Vector2(w, 1060f), Palette.DialogBackground);
        panel.container = plate.GameObject;
        var box = plate.GameObject;
        Line(box, "NameLabel", "Team name", TypeScale.Body, Palette.TextDark, new Vector2(0f, 440f), new Vector2(w - 120f, 60f));
        panel.nameInputField = Field(box, "NameInputField", "3 to 18 characters", new Vector2(0f, 360f), new Vector2(w - 120f, 110f), limit: 40);
        Line(box, "DescLabel", "Description", TypeScale.Body, Palette.TextDark, new Vector2(0f, 250f), new Vector2(w - 120f, 60f));
        panel.descInputField = Field(box, "DescInputField", "Up to 120 characters", new Vector2(0f, 170f), new Vector2(w - 120f, 110f), limit: 240);
        (panel.requireLevelLeft, panel.requireLevelRight, panel.requireLevelText) = ChoiceRow(box, "RequireLevel", "Stars needed", 30f, w);
        (panel.switchTypeLeft, panel.switchTypeRight, panel.switchTypeText) = ChoiceRow(box, "SwitchType", "Type", -130f, w);
        // Plain fixed text: nothing here reads the real requirement or price, so a change to
        // either must be repeated in this string.
        Line(box, "Price", "Needs 1000 stars. Costs 500 coins.", TypeScale.Caption, Palette.TextBody, new Vector2(0f, -270f), new Vector2(w - 120f, 60f),
            TextAnchor.MiddleCenter, bold: false);
        panel.createButton = DialogKit.Button(box, "CreateButton", "Create", ThemeAssets.ButtonPrimary, new Vector2(0f, -400f), new Vector2(460f, 160f));
        panel.loadingImg = Spinner(box, new Vector2(0f, 0f));
        return panel;
    }

    /// <summary>A label on the left and a value between two arrows on the right.</summary>
    public static (Button Left, Button Right, Text Value) ChoiceRow(GameObject parent, string name, string label, float y, float width)
    {
        // Callers pass the full width of their panel; the row takes 60 units off each side itself.
        var row = DialogKit.Child(parent, name, new Vector2(0f, y), new Vector2(width - 120f, 130f));
        Line(row, "Label", label, TypeScale.Body, Palette.TextDark, new Vector2(-(width - 120f) / 4f, 0f), new Vector2((width - 120f) / 2f, 70f));
        // The middle of the row's right half. For a width of 920 the row is 800 wide, the label is
        // centred at -200, the value at 200 and the arrows at 30 and 370.
        float mid = (width - 120f) / 4f;
        var left = Arrow(row, name + "Left", Icons.ChevronLeft, new Vector2(mid - 170f, 0f));
        var right = Arrow(row, name + "Right", Icons.ChevronRight, new Vector2(mid + 170f, 0f));
        var value = Line(row, name + "Text", "", TypeScale.Subheading, Palette.TextDark, new Vector2(mid, 0f), new Vector2(200f, 80f), TextAnchor.MiddleCenter);
        return (left, right, value);
    }

    /// <summary>
    /// Follows the same pattern as the no-team view: fill the fields, wire the sub-page controller,
    /// then hide the view.
    /// </summary>
    private static void BuildMemberView(TeamController page, GameObject root, float width)
    {
        var view = Fill(root, "JoinedTeamContainer");
        page.JoinedTeamContainer = view;
        var pages = view.AddComponent<JoinedTeamPagesController>();
        pages._teamController = page;
        page.joinedTeamPagesController = pages;
        // Two tabs centred tabW / 2 + 10 from the middle leave a gap of 20. On a 1080-unit page
        // each is capped at 420 and they span -430 to 430.
        float tabW = Math.Min((width - 80f) / 2f, 420f);
        var tabs = Band(view, "SubTabs", SubTabsTop, 130f);
        (pages.myTeamBtnDown, pages.myTeamBtnUp) = SubTab(tabs, "MyTeam", "My Team", new Vector2(-tabW / 2f - 10f, 0f), new Vector2(tabW, 120f));
        (pages.askHelpBtnDown, pages.askHelpBtnUp) = SubTab(tabs, "AskHelp", "Ask Help", new Vector2(tabW / 2f + 10f, 0f), new Vector2(tabW, 120f));

        var mine = Fill(view, "MyTeamTab", top: AreaTop, bottom: TabRow + 90f);
        pages.myTeamTab = mine;
        float w = Math.Min(width - 40f, RowWidth);
        var head = Band(mine, "Head", 0f, 330f);
        var plate = Plate(head, "Plate", Vector2.Zero, new Vector2(w, 320f), Palette.DialogBackground);
        var box = plate.GameObject;
        // Shifted left and narrowed to clear the Info button: with w at 980 the name ends at 240
        // and the button starts at 260.
        page.myTeamName = Line(box, "MyTeamName", "", TypeScale.Heading, Palette.TextDark, new Vector2(-100f, 100f), new Vector2(w - 300f, 80f));
        page.myTeamMemberCountText = Line(box, "MyTeamMemberCount", "", TypeScale.Body, Palette.TextBody, new Vector2(-100f, 30f), new Vector2(w - 300f, 60f));
        page.myTeamInfo = DialogKit.Button(box, "MyTeamInfoButton", "Info", ThemeAssets.ButtonSecondary, new Vector2(w / 2f - 130f, 70f), new Vector2(200f, 130f));
        // The targets form two columns, the team's on the left and the player's on the right. With
        // w at 980 they span -440 to -10 and 30 to 460.
        page.teamTargetTips = Line(box, "TeamTargetTips", "", TypeScale.Caption, Palette.TextBody, new Vector2(-w / 4f + 20f, -60f), new Vector2(w / 2f - 60f, 50f), bold: false);
        page.teamTargetValue = Line(box, "TeamTargetValue", "", TypeScale.Body, Palette.TextDark, new Vector2(-w / 4f + 20f, -115f), new Vector2(w / 2f - 60f, 60f));
        page.personTargetTips = Line(box, "PersonTargetTips", "", TypeScale.Caption, Palette.TextBody, new Vector2(w / 4f, -60f), new Vector2(w / 2f - 60f, 50f), bold: false);
        page.personTargetValue = Line(box, "PersonTargetValue", "", TypeScale.Body, Palette.TextDark, new Vector2(w / 4f, -115f), new Vector2(w / 2f - 60f, 60f));
        // 1920 - 350 - 230 - 90 - 350 = 900. Centred 175 below the middle of the 1250-unit area,
        // the list ends at its bottom and starts 350 down, 20 units under the 330-unit head band.
        float listHeight = 1920f - AreaTop - TabRow - 90f - 350f;
        page.membersScrollview = List(mine, "MembersScrollView", new Vector2(0f, -175f), new Vector2(w, listHeight));
        page.memberPrefab = parent => TeamRowTemplates.BuildMemberRow(parent);

        pages.askHelpPanel = Fill(view, "AskHelpPanel", top: AreaTop, bottom: TabRow + 90f);
        // A separate panel from the no-team view's one, held in its own field, so the two do not
        // share state through this class.
        page.teamHelpPanel = Help.HelpTemplates.BuildPanel(pages.askHelpPanel, width);
        pages.Wire();
        view.SetActive(false);
    }
}
