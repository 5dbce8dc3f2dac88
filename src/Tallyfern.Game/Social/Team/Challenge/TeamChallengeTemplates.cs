/*
 * Builds in code the two object trees of the team challenge, Home's entry button and the dialog.
 * Register puts BuildDialog into the runtime's templates under the dialog's name, while BuildEntry
 * is called directly with a parent and a position. Both create the objects and hand the parts to
 * public fields of the component that drives them, TeamEventEntry or TeamEventDialog. Texts built
 * empty and views left switched on here are settled by the dialog once it gets its context.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Social.Team.TeamKit;

namespace Tallyfern.Game.Social.Team.Challenge;

/// <summary>Home's team challenge button (for the right column) and the challenge dialog.</summary>
public static class TeamChallengeTemplates
{
    /// <summary>
    /// Size of the frame and, through the stretched container, also of the area that takes the
    /// press.
    /// </summary>
    public static readonly Vector2 EntrySize = new(200f, 230f);

    /// <summary>
    /// The key uses the same TemplateName constant that BuildDialog passes to the framed root, so
    /// the two names can't drift apart.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register("Dialogs/" + TeamEventDialog.TemplateName, BuildDialog);

    /// <summary>The entry placed on a parent: its frame (shown or hidden by the entry) holding the picture and the title.</summary>
    public static TeamEventEntry BuildEntry(GameObject parent, Vector2 at)
    {
        var frame = new GameObject("TeamEventEntryFrame", rect: true);
        // The world position is not kept, so the place set below counts in the parent's own space.
        frame.Transform.SetParent(parent.Transform, worldPositionStays: false);
        frame.RectTransform!.SizeDelta = EntrySize;
        frame.RectTransform.AnchoredPosition = at;
        var container = DialogKit.Child(frame, "Container");
        container.RectTransform!.Stretch();
        // Fully transparent, yet it still catches the pointer, so the button answers over the
        // whole container and not just over the drawn picture, which takes no raycasts itself.
        var hit = container.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = container.AddComponent<Button>();
        var icon = DialogKit.Child(container, "Icon", new Vector2(0f, 24f), new Vector2(170f, 170f)).AddComponent<Image>();
        icon.Sprite = DialogKit.Sprite(ThemeSprites.Entries.TeamChallenge);
        icon.RaycastTarget = false;
        // The button's press feedback goes to the visible icon; on the transparent hit image it
        // could not be seen.
        button.TargetGraphic = icon;
        var title = DialogKit.Label(container, "Title", TeamEventEntry.TeamTitle, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight,
            new Vector2(0f, -86f), new Vector2(220f, 50f));
        title.Alignment = TextAnchor.MiddleCenter;
        title.Wrap = false;
        title.Effect = TextEffect.Outline;
        title.EffectColor = Palette.TextDark.WithAlpha(0.7f);
        title.EffectDistance = new Vector2(2.5f, -2.5f);
        var entry = frame.AddComponent<TeamEventEntry>();
        entry.container = container.RectTransform;
        entry.eventButton = button;
        entry.titleText = title;
        return entry;
    }

    public static GameObject BuildDialog()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<TeamEventDialog>(TeamEventDialog.TemplateName, new Vector2(940f, 1500f), "Team Challenge");
        dialog.closeButton = close;
        var panel = view.GameObject;

        // A direct child of the panel, not of one view, because the running, failed and
        // next-challenge views share it; the dialog hides it for the claim and when there is no
        // challenge.
        var time = DialogKit.Child(panel, "RemainTimeObject", new Vector2(0f, 560f), new Vector2(440f, 80f));
        var pill = time.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        // A dark pill, so the light countdown reads on the dialog's pale face.
        pill.Color = Palette.TextDark.WithAlpha(0.85f);
        pill.RaycastTarget = false;
        Picture(time, "Clock", ThemeSprites.Common.Stopwatch, new Vector2(-170f, 2f), new Vector2(64f, 72f));
        var hands = Picture(time, "Hands", ThemeSprites.Common.StopwatchHand, new Vector2(-170f, -2f), new Vector2(10f, 26f));
        // The pivot is the hand's lower end, so a rotation swings it about that end like a clock
        // hand rather than spinning it about its middle.
        hands.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        dialog.timeHands = hands.RectTransform;
        dialog.remainTime = Line(time, "RemainTime", "", TypeScale.Body, Palette.TextLight, new Vector2(30f, 0f), new Vector2(300f, 70f), TextAnchor.MiddleCenter);
        dialog.remainTimeObject = time;

        // One block serves both the running and the failed challenge; the dialog tells them apart
        // by switching failedText, the light and the sparkles.
        var under = DialogKit.Child(panel, "UnderwayAndFailed", new Vector2(0f, 280f), new Vector2(860f, 420f));
        dialog.underway_TeamNameText = Line(under, "TeamName", "", TypeScale.Heading, Palette.TextDark, new Vector2(0f, 160f), new Vector2(800f, 80f), TextAnchor.MiddleCenter);
        dialog.firstLineText = Paragraph(under, "FirstLine", "", TypeScale.Body, Palette.TextBody, new Vector2(0f, 70f), new Vector2(800f, 100f));
        dialog.secondLineText = Line(under, "SecondLine", "", TypeScale.Body, Palette.TextDark, new Vector2(0f, -10f), new Vector2(600f, 80f), TextAnchor.MiddleCenter);
        dialog.failedText = Line(under, "FailedText", "The team did not reach the goal.", TypeScale.Body, Palette.Error, new Vector2(0f, -10f),
            new Vector2(800f, 70f), TextAnchor.MiddleCenter);
        var track = DialogKit.Child(under, "Progress", new Vector2(0f, -120f), new Vector2(700f, 60f));
        var (slider, fillImage) = DialogKit.ProgressBar(track);
        dialog.progressFillImg = fillImage;
        // Slot 0 keeps the bar's own fill and slot 1 the grey one, which the dialog puts on the
        // fill image when the challenge failed.
        dialog.progressFillSprites[0] = fillImage.Sprite;
        dialog.progressFillSprites[1] = DialogKit.Sprite(ThemeSprites.Common.ButtonGrey);
        dialog.teamChallengeProgress = slider;
        dialog.progressText = Line(track, "ProgressText", "", TypeScale.Caption, Palette.TextDark, Vector2.Zero, new Vector2(600f, 50f), TextAnchor.MiddleCenter);
        var light = Picture(under, "CoinsLight", ThemeSprites.Common.LightBurst, new Vector2(330f, -120f), new Vector2(140f, 140f));
        light.Color = Palette.CoinGold.WithAlpha(0.7f);
        dialog.coinsLightBg = light;
        Picture(under, "Coin", ThemeAssets.Coin, new Vector2(330f, -120f), new Vector2(80f, 80f));
        // Sparkles around the reward's coin while the challenge runs.
        dialog.coinsParticle = Home.HomeArt.Sparkles(under, "CoinsParticle", ThemeAssets.ParticleStar, Palette.StarYellow, 0, new FloatRange(14f, 26f),
            new FloatRange(10f, 35f), new FloatRange(0.6f, 1.1f), rate: 6f, loop: true, radius: 46f);
        // The sparkles are built without a position, so they are moved here onto the coin; this
        // must match the coin's and the light's place if those move.
        dialog.coinsParticle.RectTransform!.AnchoredPosition = new Vector2(330f, -120f);
        dialog.underwayAndFailed = under;

        var next = DialogKit.Child(panel, "NewChallenge", new Vector2(0f, 300f), new Vector2(860f, 380f));
        dialog.newChallenge_TeamName = Line(next, "TeamName", "", TypeScale.Heading, Palette.TextDark, new Vector2(0f, 120f), new Vector2(800f, 80f), TextAnchor.MiddleCenter);
        dialog.newChallengeLine = Paragraph(next, "Line", TeamEventDialog.NextLine, TypeScale.Body, Palette.TextBody, new Vector2(0f, 0f), new Vector2(800f, 120f));
        dialog.newChallenge = next;

        var claimView = DialogKit.Child(panel, "Claim", new Vector2(0f, 300f), new Vector2(860f, 380f));
        Paragraph(claimView, "Line", "Your team reached the goal!", TypeScale.Subheading, Palette.TextDark, new Vector2(0f, 100f), new Vector2(800f, 120f));
        dialog.claimButton = DialogKit.Button(claimView, "ClaimButton", "Claim", ThemeAssets.ButtonPrimary, new Vector2(0f, -60f), new Vector2(440f, 160f));
        dialog.claim = claimView;

        // The member list stands outside the three views and so stays in sight whichever is
        // active. With centred pivots its top edge is at -380 + 320 = -60, below the lowest view
        // edge at 280 - 210 = 70.
        dialog.scrollRect = DialogKit.InsetScrollView(panel, "MembersInset", new Vector2(0f, -380f), new Vector2(820f, 640f), 24f);
        Column(dialog.scrollRect.Content!.GameObject);
        // Rows are made on demand by this function, one for each member, with the list's content
        // as parent.
        dialog.personItemPrefab = parent => TeamRowTemplates.BuildPersonRow(parent);

        // Left switched on here; the dialog's SetContext hides it, and a failed member request
        // brings it back.
        var loading = Spinner(panel, new Vector2(0f, 200f));
        dialog.loading = loading.GameObject;
        dialog.checkNetText = Line(panel, "CheckNetText", "Please check your network.", TypeScale.Body, Palette.TextBody, new Vector2(0f, 60f),
            new Vector2(760f, 70f), TextAnchor.MiddleCenter);
        dialog.checkNetText.GameObject.SetActive(false);
        return root;
    }
}
