/*
 * Builds the help screens in code: each builder creates the objects, places them and stores the
 * parts in the public fields of the panel, dialog or row component that will drive them. No tap
 * handlers are attached here; AskHelpGuideDialog, for one, wires its buttons in SetContext.
 * Register ties the two dialogs to their template names and so has to run before either is looked
 * up. The ask page is not registered but built straight into a given sub-page. Rows are not built
 * up front: the page and the inbox receive the row builders as functions and call them with a
 * parent.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Social.Team.TeamKit;
using L = Tallyfern.Game.Framework.Theme.ThemeSprites.Leagues;
using T = Tallyfern.Game.Framework.Theme.ThemeSprites.Teams;

namespace Tallyfern.Game.Social.Team.Help;

/// <summary>The ask-help page (built into both views of the team page), its ask rows, the inbox dialog and its rows.</summary>
public static class HelpTemplates
{
    public const float AskRowHeight = 150f;
    public const float HelpRowHeight = 130f;

    /// <summary>
    /// Anchors at the middle of the left and right edges, so the parts of a row keep their distance
    /// from the edge whatever the row's width.
    /// </summary>
    private static readonly Vector2 LeftMid = new(0f, 0.5f);
    private static readonly Vector2 RightMid = new(1f, 0.5f);

    public static void Register(Runtime runtime)
    {
        // The key is the prefix plus the dialog's own TemplateName, so renaming the constant moves
        // the registration and the callers that use it together.
        runtime.Templates.Register("Dialogs/" + ReceivedHelpDialog.TemplateName, BuildInbox);
        runtime.Templates.Register("Dialogs/" + AskHelpGuideDialog.TemplateName, BuildGuide);
    }

    public static GameObject BuildGuide()
    {
        // Framed supplies the root, the dialog component, the view and the close button; the part
        // not needed here is discarded.
        var (root, dialog, view, _, close) = DialogKit.Framed<AskHelpGuideDialog>(AskHelpGuideDialog.TemplateName, new Vector2(900f, 1000f), "Out of Hints?");
        dialog.closeButton = close;
        var panel = view.GameObject;
        Picture(panel, "Icon", T.HelpAsk, new Vector2(0f, 230f), new Vector2(220f, 220f));
        Paragraph(panel, "Message", "Buy a hint for 50 coins, or ask your team for hints for free!", TypeScale.Body, Palette.TextBody,
            new Vector2(0f, 10f), new Vector2(760f, 180f));
        // The 50 in this caption and in the message above is plain text. The price charged is
        // AskHelpGuideDialog.HintPrice, so a change of price has to be made in all three places.
        dialog.buyButton = DialogKit.Button(panel, "BuyButton", "Buy 1 for 50", ThemeAssets.ButtonSecondary, new Vector2(-200f, -300f), new Vector2(360f, 150f));
        dialog.freeHintButton = DialogKit.Button(panel, "FreeHintButton", "Ask Team", ThemeAssets.ButtonPrimary, new Vector2(200f, -300f), new Vector2(360f, 150f));
        return root;
    }

    /// <summary>The ask-help page inside <paramref name="area"/>: the ask button and the inbox on a plate, the asks below.</summary>
    public static TeamAskHelpPanel BuildPanel(GameObject subPage, float width)
    {
        // The panel fills its sub-page on an object of its own, which it shows after a join; the sub-page's switcher
        // shows and hides the sub-page.
        var area = Fill(subPage, "TeamAskHelpPanel");
        var panel = area.AddComponent<TeamAskHelpPanel>();
        panel.container = area;
        // Leaves 40 units of the width free and stops growing at 980: a width of 900 gives 860,
        // one of 1080 gives 980. The plate, its contents and the list below all take their width
        // or position from this.
        float w = Math.Min(width - 40f, 980f);
        var head = Band(area, "Head", 0f, 300f);
        var plate = Plate(head, "Plate", Vector2.Zero, new Vector2(w, 290f), Palette.DialogBackground);
        var box = plate.GameObject;
        Picture(box, "AskIcon", T.HelpAsk, new Vector2(-w / 2f + 110f, 10f), new Vector2(150f, 150f));
        Paragraph(box, "AskLine", "Ask your team for 3 hints every 6 hours.", TypeScale.Caption, Palette.TextBody,
            new Vector2(-40f, 80f), new Vector2(w - 520f, 100f));

        // Created without a caption, because the two children Clickable and UnClickable carry the
        // text. Its own empty Text is made before theirs, which lets the lookup further down find
        // that one first and switch it off.
        var ask = DialogKit.Button(box, "AskButton", "", ThemeAssets.ButtonPrimary, new Vector2(-40f, -55f), new Vector2(380f, 140f));
        panel.askButton = ask;
        panel.askHelpBtn_BgSprites[0] = DialogKit.Sprite(T.HelpButtons[0]);
        panel.askHelpBtn_BgSprites[1] = DialogKit.Sprite(T.HelpButtons[1]);
        var able = DialogKit.Child(ask.GameObject, "Clickable", new Vector2(0f, 6f), new Vector2(340f, 100f));
        var askCaption = Line(able, "Caption", "Ask for hints", TypeScale.Button * 0.8f, Palette.TextLight, Vector2.Zero, new Vector2(320f, 90f), TextAnchor.MiddleCenter);
        askCaption.Font = DialogKit.DisplayFont;
        // Outlined in the green button's dark shade, as the game's other button captions are.
        Contrast.OutlineOn(askCaption, Palette.ButtonPrimary);
        panel.askHelpBtn_clickable = able;
        var waiting = DialogKit.Child(ask.GameObject, "UnClickable", new Vector2(0f, 6f), new Vector2(340f, 100f));
        panel.askHelpBtn_unClickable = waiting;
        Picture(waiting, "Clock", ThemeSprites.Common.Stopwatch, new Vector2(-120f, 0f), new Vector2(64f, 72f));
        var hands = Picture(waiting, "Hands", ThemeSprites.Common.StopwatchHand, new Vector2(-120f, -4f), new Vector2(10f, 26f));
        // Puts the pivot at the middle of the lower end, so a rotation swings the hand around that
        // end like a clock's and not around its centre.
        hands.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        panel.timeHands = hands.RectTransform;
        // Dark on the waiting look's pale face, so the countdown reads.
        panel.remainTime = Line(waiting, "RemainTime", "", TypeScale.Button * 0.75f, Palette.TextDark, new Vector2(40f, 0f), new Vector2(230f, 80f),
            TextAnchor.MiddleCenter);
        // The button starts in its clickable look. The two looks share the same place, so only one
        // of them should be active at a time.
        waiting.SetActive(false);
        // The caption of the button texture is not used: the two looks carry the text.
        ask.GetComponentInChildren<Text>()!.GameObject.SetActive(false);

        var inbox = Pinned(box, "InboxBox", RightMid, new Vector2(-30f, 0f), new Vector2(200f, 220f));
        var inboxImage = Picture(inbox, "Inbox", T.HelpInbox, new Vector2(0f, 20f), new Vector2(170f, 170f));
        // The picture has to catch touches, since it is the visible target of the Button added to
        // the box around it.
        inboxImage.RaycastTarget = true;
        panel.receivedBoxButton = inbox.AddComponent<Button>();
        panel.receivedBoxButton.TargetGraphic = inboxImage;
        Line(inbox, "InboxCaption", "Inbox", TypeScale.Caption, Palette.TextDark, new Vector2(0f, -90f), new Vector2(200f, 50f), TextAnchor.MiddleCenter);
        // Sits on the upper right corner of the 200 by 220 box: centred at 70, 90 and 70 wide, it
        // reaches 5 units past the right edge and 15 past the top.
        var badge = Picture(inbox, "CountBadge", ThemeAssets.Badge, new Vector2(70f, 90f), new Vector2(70f, 70f));
        badge.Color = Palette.BadgeRed;
        panel.receivedCountContainer = badge.GameObject;
        panel.receivedCountText = Line(badge.GameObject, "Count", "", TypeScale.Badge, Palette.TextLight, Vector2.Zero, new Vector2(60f, 50f), TextAnchor.MiddleCenter);
        // Hidden along with its empty count, so no blank red badge shows before there is a number
        // to put in it.
        badge.GameObject.SetActive(false);

        // Comes to 1250, worked out from fixed heights and not measured from the area, so it must
        // be changed by hand if the page's layout changes.
        float areaHeight = 1920f - 350f - 320f;
        // Comes to 920. The 330 taken off keeps the list clear of the head band, which is 300
        // high.
        float listHeight = areaHeight - 330f;
        // Moved down by 165, half of the 330 taken off: in an area reaching from 625 to -625 the
        // list then runs from 295 to -625, ending flush with the bottom.
        panel.Scrollview = List(area, "AskScrollView", new Vector2(0f, -165f), new Vector2(w, listHeight));
        // A function, not a ready object: each call builds a new row under the parent it is given.
        panel.askHelpPrefab = parent => BuildAskRow(parent);
        // Said on the page, where the asks would be, while no teammate asks.
        var empty = Line(area, "EmptyNotice", HelpTips.NoAsks, TypeScale.Body, Palette.TextLight, new Vector2(0f, -165f + listHeight / 2f - 80f),
            new Vector2(w - 60f, 90f), TextAnchor.MiddleCenter);
        // Alone on the team page's pink backdrop: outlined as the page's title is.
        Contrast.OutlineOn(empty, Palette.ChapterGradient(6).Bottom);
        empty.GameObject.SetActive(false);
        panel.emptyNotice = empty.GameObject;
        panel.loadingImg = Spinner(area, new Vector2(0f, -100f));
        return panel;
    }

    /// <summary>
    /// The row object carries the component and the layout height, while everything visible hangs
    /// on a stretched child kept in item.view.
    /// </summary>
    public static TeamAskHelpItem BuildAskRow(Transform content)
    {
        var row = Row(content, "TeamAskHelpItem", AskRowHeight);
        var item = row.AddComponent<TeamAskHelpItem>();
        var view = DialogKit.Child(row, "View");
        view.RectTransform!.Stretch();
        item.view = view.RectTransform;
        var bg = view.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(L.Row);
        // Slicing keeps the corners of the sprite in shape when it is stretched to the row's
        // width.
        bg.Type = ImageType.Sliced;
        // The backdrop is decoration and lets touches through; the Help button is the part meant
        // to be tapped.
        bg.RaycastTarget = false;
        item.nameText = Line(Pinned(view, "NameBox", LeftMid, new Vector2(30f, 30f), new Vector2(460f, 64f)), "NameText", "", TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(460f, 64f));
        // Stands below the name: in heights from the row's middle the name covers 62 to -2 and the
        // bar -14 to -50, which leaves 12 between them.
        var track = Pinned(view, "Progress", LeftMid, new Vector2(30f, -32f), new Vector2(380f, 36f));
        item.progress = DialogKit.ProgressBar(track).Bar;
        item.progressText = Line(track, "ProgressText", "", TypeScale.Small, Palette.TextDark, Vector2.Zero, new Vector2(300f, 36f), TextAnchor.MiddleCenter);
        var help = Pinned(view, "HelpBox", RightMid, new Vector2(-24f, 0f), new Vector2(230f, 110f));
        item.helpBtn = DialogKit.Button(help, "HelpButton", "Help", T.HelpButtons[0], Vector2.Zero, new Vector2(230f, 110f));
        // The button helper returns only the button, so its caption is looked up here to let the
        // row change the text later.
        item.helpBtnText = item.helpBtn.GetComponentInChildren<Text>();
        item.helpBtnSprites[0] = DialogKit.Sprite(T.HelpButtons[0]);
        item.helpBtnSprites[1] = DialogKit.Sprite(T.HelpButtons[1]);
        return item;
    }

    public static GameObject BuildInbox()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ReceivedHelpDialog>(ReceivedHelpDialog.TemplateName, new Vector2(920f, 1300f), "Inbox");
        dialog.closeButton = close;
        var panel = view.GameObject;
        dialog.scrollRect = DialogKit.InsetScrollView(panel, "HelpsInset", new Vector2(0f, -60f), new Vector2(800f, 960f), 24f);
        // Rows go into the scroll view's content object, so the column layout is set on that and
        // not on the scroll view itself.
        Column(dialog.scrollRect.Content!.GameObject);
        dialog.receivedHelpItem = parent => BuildHelpRow(parent);
        dialog.noDataTip = Line(panel, "NoDataTip", "", TypeScale.Body, Palette.TextBody, new Vector2(0f, 0f), new Vector2(760f, 80f), TextAnchor.MiddleCenter);
        // Starts hidden and without text; the dialog has to supply both the wording and the moment
        // to show it.
        dialog.noDataTip.GameObject.SetActive(false);
        dialog.loadingImage = Spinner(panel, new Vector2(0f, -60f));
        return root;
    }

    /// <summary>
    /// Simpler than an ask row: the background sits on the row object itself, with no inner view,
    /// and the caption of the button is not kept because the item gets only the button.
    /// </summary>
    public static TeamReceivedHelpItem BuildHelpRow(Transform content)
    {
        var row = Row(content, "TeamReceivedHelpItem", HelpRowHeight);
        var item = row.AddComponent<TeamReceivedHelpItem>();
        var bg = row.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(L.Row);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        Picture(Pinned(row, "IconBox", LeftMid, new Vector2(20f, 0f), new Vector2(90f, 90f)), "Icon", T.HelpGive, Vector2.Zero, new Vector2(90f, 90f));
        item.nameText = Line(Pinned(row, "NameBox", LeftMid, new Vector2(130f, 0f), new Vector2(400f, 64f)), "NameText", "", TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(400f, 64f));
        // Pinned to the right edge while the icon and name are pinned to the left, so extra width
        // opens up between the name and the button.
        var claim = Pinned(row, "ClaimBox", RightMid, new Vector2(-20f, 0f), new Vector2(220f, 100f));
        item.receiveBtn = DialogKit.Button(claim, "ReceiveButton", "Claim", ThemeAssets.ButtonPrimary, Vector2.Zero, new Vector2(220f, 100f));
        return item;
    }
}
