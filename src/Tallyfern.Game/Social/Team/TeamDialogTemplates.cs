/*
 * Builds the five team dialogs in code and registers each builder under its dialog's name. Every
 * builder asks DialogKit.Framed for a framed root with the dialog component on it, adds the
 * controls to the frame's panel, stores them in the component's fields and returns the root. Texts
 * that depend on a team are created empty, to be filled by the dialog once it has its context.
 * Positions are offsets from the panel's centre.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Social.Team.Edit;
using Tallyfern.Game.Social.Team.Join;
using Tallyfern.Game.Social.Team.Page;
using static Tallyfern.Game.Social.Team.TeamKit;

namespace Tallyfern.Game.Social.Team;

/// <summary>The team dialogs: a team's info, the player's own team, leaving it, editing it, and the notice that sends a player to the team page.</summary>
public static class TeamDialogTemplates
{
    /// <summary>
    /// Dialogs are opened by the bare name, while templates are keyed with the "Dialogs/" prefix. A
    /// dialog added to TeamDialogNames needs its own line here.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register("Dialogs/" + TeamDialogNames.TeamInfo, BuildTeamInfo);
        runtime.Templates.Register("Dialogs/" + TeamDialogNames.TeamIntroduce, BuildIntroduce);
        runtime.Templates.Register("Dialogs/" + TeamDialogNames.QuitTeamConfirm, BuildQuitConfirm);
        runtime.Templates.Register("Dialogs/" + TeamDialogNames.TeamInfoEditor, BuildEditor);
        runtime.Templates.Register("Dialogs/" + TeamDialogNames.TeamNoticeJoin, BuildNoticeJoin);
    }

    /// <summary>A label and its value on one line of a dialog.</summary>
    private static Text Fact(GameObject panel, string name, string label, float y)
    {
        // The label spans -350 to -10 and the value 10 to 390, so they never meet. Only the value
        // is returned, because the label does not change afterwards.
        Line(panel, name + "Label", label, TypeScale.Body, Palette.TextBody, new Vector2(-180f, y), new Vector2(340f, 60f), bold: false);
        return Line(panel, name, "", TypeScale.Body, Palette.TextDark, new Vector2(200f, y), new Vector2(380f, 60f));
    }

    /// <summary>
    /// From top to bottom: badge and name, description, three facts, the member list and the Join
    /// button.
    /// </summary>
    public static GameObject BuildTeamInfo()
    {
        var (root, dialog, view, title, close) = DialogKit.Framed<TeamInfoDialog>(TeamDialogNames.TeamInfo, new Vector2(940f, 1500f), "Team");
        dialog.closeButton = close;
        var panel = view.GameObject;
        // The first badge is only the starting picture; the image is stored in the dialog so that
        // it can be replaced with the team's own.
        dialog.logoImage = Picture(panel, "LogoImage", ThemeSprites.Teams.Badges[0], new Vector2(-330f, 520f), new Vector2(120f, 120f));
        dialog.logoImage.PreserveAspect = true;
        dialog.nameText = Line(panel, "NameText", "", TypeScale.Heading, Palette.TextDark, new Vector2(70f, 540f), new Vector2(640f, 80f));
        dialog.descriptionText = Paragraph(panel, "DescriptionText", "", TypeScale.Caption, Palette.TextBody, new Vector2(0f, 410f), new Vector2(800f, 130f));
        // Each fact is 60 high and the rows step down by 60, so they touch without overlapping.
        // Another row would end at 100, inside the list, whose top is at 110.
        dialog.membersText = Fact(panel, "MembersText", "Members", 310f);
        dialog.typeText = Fact(panel, "TypeText", "Type", 250f);
        dialog.requireStarsText = Fact(panel, "RequireStarsText", "Stars needed", 190f);
        dialog.scrollRect = DialogKit.InsetScrollView(panel, "MembersInset", new Vector2(0f, -240f), new Vector2(820f, 700f), 24f);
        // The column goes on the scroll view's content, where the rows are added, not on the
        // scroll view itself.
        Column(dialog.scrollRect.Content!.GameObject);
        dialog.personItemPrefab = parent => TeamRowTemplates.BuildPersonRow(parent);
        // Centred on the member list, the part that has to wait for data.
        dialog.loadingImg = Spinner(panel, new Vector2(0f, -240f));
        dialog.joinButton = DialogKit.Button(panel, "JoinButton", "Join", ThemeAssets.ButtonPrimary, new Vector2(0f, -660f), new Vector2(440f, 150f));
        return root;
    }

    /// <summary>
    /// TeamIntroduceDialog.SetContext fills these texts and attaches the button handlers. When it
    /// gets no team it returns before the texts, which then stay empty.
    /// </summary>
    public static GameObject BuildIntroduce()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<TeamIntroduceDialog>(TeamDialogNames.TeamIntroduce, new Vector2(900f, 1100f), "My Team");
        dialog.closeButton = close;
        var panel = view.GameObject;
        dialog.nameText = Line(panel, "NameText", "", TypeScale.Heading, Palette.TextDark, new Vector2(0f, 330f), new Vector2(760f, 80f), TextAnchor.MiddleCenter);
        dialog.descriptionText = Paragraph(panel, "DescriptionText", "", TypeScale.Caption, Palette.TextBody, new Vector2(0f, 190f), new Vector2(760f, 150f));
        dialog.membersText = Fact(panel, "MembersText", "Members", 60f);
        // The level text shows the team's LevelLimit, presented to the player as a number of
        // stars.
        dialog.levelText = Fact(panel, "LevelText", "Stars needed", 0f);
        dialog.typeText = Fact(panel, "TypeText", "Type", -60f);
        dialog.leaveButton = DialogKit.Button(panel, "LeaveButton", "Leave", ThemeAssets.ButtonAccent, new Vector2(-200f, -380f), new Vector2(340f, 150f));
        dialog.editButton = DialogKit.Button(panel, "EditButton", "Edit", ThemeAssets.ButtonSecondary, new Vector2(200f, -380f), new Vector2(340f, 150f));
        return root;
    }

    /// <summary>
    /// Built without the frame's close button, so the dialog is given just Stay and Leave to answer
    /// with.
    /// </summary>
    public static GameObject BuildQuitConfirm()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<QuitTeamConfirmDialog>(TeamDialogNames.QuitTeamConfirm, new Vector2(860f, 680f), "Leave Team?",
            closeButton: false);
        var panel = view.GameObject;
        Paragraph(panel, "Message", "Do you really want to leave your team?", TypeScale.Body, Palette.TextBody, new Vector2(0f, 60f), new Vector2(720f, 180f));
        dialog.noButton = DialogKit.Button(panel, "NoButton", "Stay", ThemeAssets.ButtonSecondary, new Vector2(-190f, -200f), new Vector2(340f, 150f));
        dialog.yesButton = DialogKit.Button(panel, "YesButton", "Leave", ThemeAssets.ButtonAccent, new Vector2(190f, -200f), new Vector2(340f, 150f));
        return root;
    }

    /// <summary>
    /// The name is a plain line and not an input field, so only the description, the stars needed
    /// and the type can be changed here. The choice rows get 920 because ChoiceRow takes off 120,
    /// which makes them 800 wide like the description field.
    /// </summary>
    public static GameObject BuildEditor()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<TeamInfoEditorDialog>(TeamDialogNames.TeamInfoEditor, new Vector2(940f, 1160f), "Edit Team");
        dialog.closeButton = close;
        var panel = view.GameObject;
        dialog.nameLabel = Line(panel, "Name", "", TypeScale.Heading, Palette.TextDark, new Vector2(0f, 340f), new Vector2(800f, 80f), TextAnchor.MiddleCenter);
        Line(panel, "DescLabel", "Description", TypeScale.Body, Palette.TextDark, new Vector2(0f, 240f), new Vector2(800f, 60f));
        dialog.descInputField = Field(panel, "DescInputField", "Up to 200 characters", new Vector2(0f, 160f), new Vector2(800f, 110f), limit: 240);
        (dialog.requireLevelLeft, dialog.requireLevelRight, dialog.requireLevelText) = TeamPageTemplate.ChoiceRow(panel, "RequireLevel", "Stars needed", 10f, 920f);
        (dialog.switchTypeLeft, dialog.switchTypeRight, dialog.switchTypeText) = TeamPageTemplate.ChoiceRow(panel, "SwitchType", "Type", -140f, 920f);
        dialog.saveButton = DialogKit.Button(panel, "SaveButton", "Save", ThemeAssets.ButtonPrimary, new Vector2(0f, -400f), new Vector2(440f, 150f));
        dialog.loadingImg = Spinner(panel, new Vector2(0f, 0f));
        return root;
    }

    /// <summary>
    /// A fixed message with one action. Both buttons are only stored here; what they do is up to
    /// the dialog component.
    /// </summary>
    public static GameObject BuildNoticeJoin()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<TeamNoticeJoinDialog>(TeamDialogNames.TeamNoticeJoin, new Vector2(880f, 760f), "Teams");
        dialog.closeButton = close;
        var panel = view.GameObject;
        Paragraph(panel, "Message", "Join a team to ask for hints, help your teammates and win the team challenge!", TypeScale.Body, Palette.TextBody,
            new Vector2(0f, 70f), new Vector2(720f, 220f));
        dialog.joinButton = DialogKit.Button(panel, "JoinButton", "Join a Team", ThemeAssets.ButtonPrimary, new Vector2(0f, -220f), new Vector2(480f, 150f));
        return root;
    }
}
