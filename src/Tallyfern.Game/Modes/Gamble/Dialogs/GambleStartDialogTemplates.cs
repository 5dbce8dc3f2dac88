/*
 * Builds the Gamble start dialog and its paged help, and registers both builders with the
 * runtime's templates. The builders create the controls and store them in the fields of the dialog
 * and pager components, which drive them afterwards. The help is data driven: BuildHelp sizes one
 * wide content strip from the Pages table and calls Page for each entry, which draws a row of
 * pictures over the rule's text. Picture names are sprite names, except for two marker strings
 * that Page turns into still copies of the chapter's buttons through ButtonPicture.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;
using GambleArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Gamble;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>The start dialog (the mode's picture, what is at stake, the play and help buttons) and the help's pages.</summary>
public static class GambleStartDialogTemplates
{
    public static readonly Vector2 InfoSize = new(900f, 1200f);
    public static readonly Vector2 HelpSize = new(960f, 1000f);
    /// <summary>
    /// The width is the pager's own constant, so the distance between pages built here and the
    /// positions the pager computes stay in step.
    /// </summary>
    public static readonly Vector2 PageSize = new(GambleHelpShowView.PageWidth, 720f);

    /// <summary>The help's pages: a picture row (pictures, or the chapter's own buttons) and the rule it shows.</summary>
    public static readonly (string Text, string[] Pictures)[] Pages =
    [
        ("Solve 5 words before the clock runs out. Each word takes every letter on the pan.", [Common.Stopwatch, GambleArt.DotOn, GambleArt.DotOn, GambleArt.DotOff]),
        ("Stuck on a word? Pass it: each chapter has a few passes. Shuffle mixes the letters.", [PassPicture, ShufflePicture]),
        ("Won a chapter? Take its coins home, or play on for more. Run out of time and you lose them: from chapter 4 you keep 100.", [GambleArt.LadderFlag, ThemeAssets.Coin]),
    ];

    /// <summary>In a page's picture row, the chapter's pass and shuffle buttons as they look beside the pan.</summary>
    public const string PassPicture = "button:pass";
    /// <summary>
    /// Both markers have to stay constants, since Page matches them in an "is ... or ..." pattern.
    /// The whole string is compared; the "button:" prefix is not parsed.
    /// </summary>
    public const string ShufflePicture = "button:shuffle";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register("Dialogs/" + GambleDialogNames.Info, BuildInfo);
        runtime.Templates.Register("Dialogs/" + GambleDialogNames.Help, BuildHelp);
    }

    private static GameObject BuildInfo()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<GambleInfoDialog>(GambleDialogNames.Info, InfoSize, "Jackpot");
        var panel = view.GameObject;
        dialog.closeButton = close;
        var picture = DialogKit.Child(panel, "Picture", new Vector2(0f, 270f), new Vector2(300f, 300f)).AddComponent<Image>();
        picture.Sprite = DialogKit.Sprite(Entries.Gamble);
        // The picture is decoration, so it lets pointer input through.
        picture.RaycastTarget = false;
        GambleDialogKit.Body(panel, "Stakes", "Solve 5 words in 90 seconds to clear a chapter.\nClear all six for 1,000 coins!",
            new Vector2(0f, 20f), new Vector2(780f, 160f));
        var steps = DialogKit.Label(panel, "Steps", "25 · 50 · 100 · 200 · 500 · 1,000", DialogKit.DisplayFont, TypeScale.Subheading, Palette.CoinGoldDark,
            new Vector2(0f, -100f), new Vector2(780f, 80f));
        Contrast.OutlineOn(steps, Palette.CoinGold);
        // Keeps the six steps on one line. The label is written by hand and repeats the amounts in
        // GambleRewardSteps, so a changed step has to be changed in both places.
        steps.Wrap = false;
        var size = new Vector2(520f, 160f);
        // The free and the priced button are built on the same spot at the same size, and neither
        // is hidden here; which one the player sees is left to the dialog that holds them.
        dialog.playFreeButton = DialogKit.Button(panel, "PlayFreeButton", "Play Free", ThemeAssets.ButtonPrimary, new Vector2(0f, -270f), size);
        dialog.playButton = GambleDialogKit.PriceButton(panel, "PlayButton", "Play", GambleInfoDialog.PlayCost, ThemeAssets.ButtonPrimary, new Vector2(0f, -270f), size);
        dialog.playInfoButton = DialogKit.Button(panel, "HelpButton", "How to Play", ThemeAssets.ButtonSecondary, new Vector2(0f, -450f), new Vector2(420f, 130f));
        return root;
    }

    private static GameObject BuildHelp()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<GambleHelpDialog>(GambleDialogNames.Help, HelpSize, "How to Play");
        var panel = view.GameObject;
        dialog.closeButton = close;

        // The pages' pictures start right under the header, their rule under them, the page dots at the bottom.
        var viewport = DialogKit.Child(panel, "Viewport", new Vector2(0f, 60f), PageSize);
        // Clips the strip to one page; without it the neighbouring pages would show beside the
        // current one.
        viewport.AddComponent<RectMask2D>();
        var hit = viewport.AddComponent<Image>();
        // Fully transparent, yet still a raycast target, so pointer input between the pictures and
        // texts lands on the viewport, where the pager sits.
        hit.Color = Color.White.WithAlpha(0f);
        var pager = viewport.AddComponent<GambleHelpShowView>();
        dialog.showView = pager;

        var content = DialogKit.Child(viewport, "Content");
        var row = content.RectTransform!;
        // The pivot at the left edge makes the strip's position that of page 0's left side,
        // independent of how many pages make up its width.
        row.Pivot = new Vector2(0f, 0.5f);
        // One page width per entry in Pages, so a new entry widens the strip without further
        // changes here.
        row.SizeDelta = new Vector2(PageSize.X * Pages.Length, PageSize.Y);
        row.AnchoredPosition = new Vector2(GambleHelpShowView.ContentX(0), 0f);
        // The dialog and the pager hold the same strip; replacing it means setting both.
        dialog.content = row;
        pager.content = row;
        for (int k = 0; k < Pages.Length; k++) Page(content, k, Pages[k].Text, Pages[k].Pictures);

        // With a help height of 1000 the centre is at -500 + 130 = -370, so the area's top at -305
        // stays just below the viewport's bottom at -300.
        var bottom = DialogKit.Child(panel, "BottomArea", new Vector2(0f, -HelpSize.Y / 2f + 130f), new Vector2(840f, 130f));
        pager.bottomArea = bottom;
        pager.lastButton = SceneKit.RoundButton(bottom, "LastButton", Icons.ChevronLeft, new Vector2(-330f, 0f), 110f);
        pager.nextButton = SceneKit.RoundButton(bottom, "NextButton", Icons.ChevronRight, new Vector2(330f, 0f), 110f);
        // The dots are drawn for the night board: they sit on a pill of it.
        var dots = DialogKit.Child(bottom, "Dots", Vector2.Zero, new Vector2(220f, 64f));
        var pill = dots.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Play.GambleScene.Night;
        pill.RaycastTarget = false;
        pager.dotArea = dots.RectTransform;
        var template = DialogKit.Child(dots, "DotPre", Vector2.Zero, new Vector2(32f, 32f)).AddComponent<Image>();
        template.Sprite = DialogKit.Sprite(GambleArt.DotOff);
        template.RaycastTarget = false;
        // Just one dot is built here. The pager gets it as its template, together with the area
        // for the dots and the unlit and lit sprites.
        pager.dotPre = template;
        pager.dotDark = DialogKit.Sprite(GambleArt.DotOff);
        pager.dotBright = DialogKit.Sprite(GambleArt.DotOn);
        return root;
    }

    private static void Page(GameObject content, int k, string text, string[] pictures)
    {
        var page = DialogKit.Child(content, "Page" + k, new Vector2(PageSize.X * k + PageSize.X / 2f, 0f), PageSize);
        var rt = page.RectTransform!;
        // Anchored to the strip's left middle, so x counts from the strip's left edge: page 0 is
        // centred at half a page width, page 1 at one and a half.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
        // The distance between picture centres, which leaves 30 between pictures 160 wide. The
        // panel behind them takes at least two slots plus 80: 460 wide for one or two pictures,
        // 840 for four.
        const float slot = 190f;
        // The pictures are drawn for the chapter's night: they sit on a panel of it, readable on the cream page.
        var night = DialogKit.Child(page, "Night", new Vector2(0f, 180f), new Vector2(Math.Max(2, pictures.Length) * slot + 80f, 250f)).AddComponent<Image>();
        night.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        night.Type = ImageType.Sliced;
        night.Color = Play.GambleScene.Night;
        night.RaycastTarget = false;
        for (int i = 0; i < pictures.Length; i++)
        {
            // Centres the row on the page: two pictures land at x = -95 and 95, four at -285, -95,
            // 95 and 285. Dividing by 2f matters, as an integer division would push rows with an
            // even count to the right.
            var at = new Vector2((i - (pictures.Length - 1) / 2f) * slot, 180f);
            // A marker has no sprite of its own, so it must be caught before the sprite lookup
            // below.
            if (pictures[i] is PassPicture or ShufflePicture)
            {
                bool pass = pictures[i] == PassPicture;
                ButtonPicture(page, "Picture" + i, pass ? Icons.ArrowRight : Icons.Shuffle, pass ? "Pass" : "Shuffle", at);
                continue;
            }
            var picture = DialogKit.Child(page, "Picture" + i, at, new Vector2(160f, 160f)).AddComponent<Image>();
            picture.Sprite = DialogKit.Sprite(pictures[i]);
            picture.RaycastTarget = false;
        }
        // The text box spans y -320 to 20, which keeps it under the night panel, whose bottom is
        // at 55.
        GambleDialogKit.Body(page, "Rule", text, new Vector2(0f, -150f), new Vector2(760f, 340f), TypeScale.Subheading);
    }

    /// <summary>A still copy of one of the chapter's round buttons with its caption, as a picture.</summary>
    private static void ButtonPicture(GameObject page, string name, string glyph, string caption, Vector2 at)
    {
        // Raised by 20 to make room for the caption, which hangs 95 below the button's centre, so
        // that both stay within the night panel.
        var button = SceneKit.RoundButton(page, name, glyph, at + new Vector2(0f, 20f), 120f);
        // A real button is used for its looks alone: with raycasts off on its graphics it does not
        // take presses, and they reach the viewport behind it.
        foreach (var graphic in button.GameObject.GetComponentsInChildren<Graphic>()) graphic.RaycastTarget = false;
        var label = DialogKit.Label(button.GameObject, "Caption", caption, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight,
            new Vector2(0f, -95f), new Vector2(200f, 44f));
        label.Wrap = false;
    }
}
