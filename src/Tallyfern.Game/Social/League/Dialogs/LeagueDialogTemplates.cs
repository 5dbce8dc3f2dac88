/*
 * Builds the object tree of the weekly league's dialogs in code and registers the builders as
 * templates under the dialog names. Register hands over the Build methods without running them. A
 * builder gets the root, the dialog component and the view from DialogKit.Framed, hangs pictures
 * and texts under the view, and stores the parts the dialog works with in its public fields. A
 * part that is not stored there keeps the look it was built with. Later children draw over earlier
 * ones, so the order of the calls sets the layering.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Social.League.RankList.RankListKit;
using L = Tallyfern.Game.Framework.Theme.ThemeSprites.Leagues;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>Registers the weekly league's five dialogs and builds their framed panels.</summary>
public static class LeagueDialogTemplates
{
    /// <summary>
    /// The thresholds are plain text here, so changing a rule in code does not change what the
    /// player reads. As worded, 75 stars in Silver is below 80 and drops the player to Bronze.
    /// </summary>
    public const string HelpText =
        "Every star you earn in a level this week counts for your league.\n\n" +
        "The week ends when the countdown reaches zero. The top ten of each league win coins, and everyone in the " +
        "top 100 wins a medal for the growth page.\n\n" +
        "Collect 400 stars in a week to move up a league. Fall below the league's line (Bronze 50, Silver 80, " +
        "Golden 120, Diamond 200) and you drop back one.";

    public static void Register(Runtime runtime)
    {
        Add(runtime, RankRewardDialog.TemplateName, BuildReward);
        Add(runtime, GetNewLeagueDialog.TemplateName, BuildPromotion);
        Add(runtime, ChooseLeagueDialog.TemplateName, BuildLadder);
        Add(runtime, LeagueHelpDialog.TemplateName, BuildHelp);
        Add(runtime, RankingUpDialog.TemplateName, BuildRankingUp);
    }

    /// <summary>
    /// The name fills the placeholder in DialogManager.TemplateFolder to give the template's path.
    /// A path already registered keeps its builder, so calling Register again changes nothing.
    /// </summary>
    private static void Add(Runtime runtime, string name, Func<GameObject> build)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, DialogManager.TemplateFolder, name);
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, build);
    }

    private static GameObject BuildReward()
    {
        var (root, dialog, view, title, close) = DialogKit.Framed<RankRewardDialog>(RankRewardDialog.TemplateName, new Vector2(900f, 900f), "Last Week");
        dialog.closeButton = close;
        var panel = view.GameObject;
        // RankRewardDialog adds MedalGrowth to the height of this area and of the view when it
        // shows a medal, so 560 becomes 860. The children are placed from the centre and keep
        // their offsets as it grows.
        var area = Pinned(panel, "ShowArea", Centre, new Vector2(0f, 10f), new Vector2(780f, 560f));
        dialog.showArea = area.RectTransform;
        var inset = area.AddComponent<Image>();
        inset.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        inset.Type = ImageType.Sliced;
        dialog.titleText = Title(area, "Message", RankRewardDialog.Congratulation, 46f, new Vector2(0f, 200f), new Vector2(720f, 80f), Palette.TextDark);
        dialog.titleText.Effect = TextEffect.None;

        dialog.medalImage = Picture(area, "Medal", L.Medals[0], new Vector2(0f, 70f), new Vector2(170f, 170f));
        dialog.medalImage.PreserveAspect = true;
        dialog.medalCountText = Line(dialog.medalImage.GameObject, "Count", "", 34f, Palette.TextDark, new Vector2(90f, -60f), new Vector2(60f, 44f));
        // Hidden until ShowMedal finds a medal for the place. The count is a child of the medal,
        // so it hides and shows with it.
        dialog.medalImage.GameObject.SetActive(false);
        // ShowMedal picks from this table with the index from LeagueRules.GetMedalIndex, so the
        // order of the medals must match that index.
        for (int i = 0; i < dialog.medalSprites.Length; i++) dialog.medalSprites[i] = DialogKit.Sprite(L.Medals[i]);

        // The rows are 70 high and 80 apart, which leaves a gap of 10. The last one ends at -235,
        // inside the area's lower edge at -280.
        Row(area, "Stars", ThemeAssets.Star, "Stars", -40f, out dialog.starsText);
        Row(area, "Place", ThemeSprites.Common.Stopwatch, "Place", -120f, out dialog.placeText);
        Row(area, "Coins", ThemeAssets.Coin, "Coins", -200f, out dialog.coinText);

        dialog.collectButton = DialogKit.Button(panel, "CollectButton", "Collect", ThemeAssets.ButtonPrimary, new Vector2(0f, -360f), new Vector2(380f, 140f));
        // The dialog rewrites this label to "Collect", "Continue" or "Close", so it needs the text
        // inside the button as well as the button.
        dialog.buttonText = dialog.collectButton.GameObject.GetComponentInChildren<Text>();
        // The frame's heading stays "Last Week"; the dialog's titleText is the message inside the
        // area.
        _ = title;
        return root;
    }

    /// <summary>
    /// Builds one line of the result and hands back its empty value text for the dialog to fill.
    /// Measured from the row's centre, the caption spans -170 to 50 and the right-aligned value 70
    /// to 270, so the two do not meet.
    /// </summary>
    private static void Row(GameObject parent, string name, string icon, string caption, float y, out Text? value)
    {
        var row = Pinned(parent, name, Centre, new Vector2(0f, y), new Vector2(560f, 70f));
        Picture(row, "Icon", icon, new Vector2(-240f, 0f), new Vector2(56f, 56f)).PreserveAspect = true;
        Line(row, "Caption", caption, 36f, Palette.TextMuted, new Vector2(-60f, 0f), new Vector2(220f, 60f), bold: false);
        value = Line(row, "Value", "", 40f, Palette.TextDark, new Vector2(170f, 0f), new Vector2(200f, 60f), TextAnchor.MiddleRight);
    }

    private static GameObject BuildPromotion()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<GetNewLeagueDialog>(GetNewLeagueDialog.TemplateName, new Vector2(900f, 980f), "Promotion!");
        dialog.closeButton = close;
        var panel = view.GameObject;
        view.GameObject.AddComponent<CanvasGroup>();

        // Behind everything in the panel: a slow drift of sparkles, there from the start.
        var drift = Pinned(panel, "BackgroundParticles", Centre, new Vector2(0f, 40f), new Vector2(10f, 10f));
        var sparkles = Home.HomeArt.Sparkles(drift, "Sparkles", ThemeAssets.ParticleStar, Palette.CoinGold, 0, new FloatRange(14f, 26f),
            new FloatRange(15f, 45f), new FloatRange(1.6f, 2.6f), rate: 5f, loop: true, radius: 330f);
        // The drift starts by itself, while the bursts further down are only added to a list and
        // are not set to play on awake.
        sparkles.PlayOnAwake = true;
        dialog.bgParticles.Add(sparkles);

        // The ring and its trails hang under this holder, so moving, scaling or hiding it takes
        // them along.
        var particles = Pinned(panel, "Particles", Centre, new Vector2(0f, 80f), new Vector2(620f, 620f));
        dialog.particleParent = particles.RectTransform;
        dialog.particleGroup = particles.AddComponent<CanvasGroup>();
        var ring = Picture(particles, "Ring", ThemeSprites.Common.LightRing, Vector2.Zero, new Vector2(620f, 620f));
        // The ring covers 620 by 620 of the panel and would otherwise catch taps meant for what
        // lies under it.
        ring.RaycastTarget = false;
        dialog.ring = ring.RectTransform;
        // Two lights on the ring's edge, opposite each other, that leave a trail as the ring turns.
        for (int i = 0; i < dialog.trails.Length; i++)
        {
            // The ring's half width is 310, so a light at 290 sits just inside its edge. Only
            // index 0 goes to the right; a third trail would land on top of the second.
            var holder = Pinned(ring.GameObject, "Trail" + i, Centre, new Vector2(i == 0 ? 290f : -290f, 0f), new Vector2(10f, 10f));
            // Despite its name, trailMaterials holds the canvas groups of the two holders.
            dialog.trailMaterials[i] = holder.AddComponent<CanvasGroup>();
            var trail = Home.HomeArt.Sparkles(holder, "Light", ThemeAssets.ParticleDot, Palette.Accent, 0, new FloatRange(22f, 34f),
                new FloatRange(0f, 8f), new FloatRange(0.3f, 0.45f), rate: 160f, loop: true);
            // In world space a dot stays where it was emitted while the ring turns on, which draws
            // the trail. In local space the dots would turn with the ring.
            trail.SimulationSpace = SimulationSpace.World;
            // At 160 dots a second, each living at most 0.45 seconds, about 72 are alive at once,
            // which fits under this cap.
            trail.MaxParticles = 96;
            trail.PlayOnAwake = true;
            dialog.trails[i] = trail;
        }

        var light = Pinned(panel, "Light", Centre, new Vector2(0f, 80f), new Vector2(320f, 320f));
        dialog.lightParent = light.RectTransform;
        dialog.lightGroup = light.AddComponent<CanvasGroup>();
        Picture(light, "Burst", ThemeSprites.Common.LightBurst, Vector2.Zero, new Vector2(320f, 320f)).RaycastTarget = false;

        // The first badge and the first medal are starting pictures; the sprite tables filled at
        // the end of this method hold the others.
        dialog.leagueIcon = Picture(panel, "LeagueIcon", L.Badges[0], new Vector2(0f, 80f), new Vector2(420f, 285f));
        dialog.leagueIcon.PreserveAspect = true;
        var medal = Pinned(panel, "Medal", Centre, new Vector2(230f, 80f), new Vector2(260f, 260f));
        dialog.medalGroup = medal.AddComponent<CanvasGroup>();
        dialog.medalImage = Picture(medal, "MedalImage", L.Medals[0], Vector2.Zero, new Vector2(200f, 200f));
        dialog.medalImage.PreserveAspect = true;
        dialog.medalLeagueIcon = Picture(medal, "MedalLeague", L.Badges[0], new Vector2(0f, -110f), new Vector2(110f, 75f));
        dialog.medalLeagueIcon.PreserveAspect = true;

        // The promotion's bursts over the badge: stars flung out and falling, and a ring of light dots.
        var bursts = Pinned(panel, "PromotionBursts", Centre, new Vector2(0f, 80f), new Vector2(10f, 10f));
        dialog.particles.Add(Home.HomeArt.Sparkles(bursts, "Stars", ThemeAssets.ParticleStar, Palette.StarYellow, 30, new FloatRange(26f, 48f),
            new FloatRange(380f, 760f), new FloatRange(0.8f, 1.3f), gravity: -700f));
        dialog.particles.Add(Home.HomeArt.Sparkles(bursts, "Dots", ThemeAssets.ParticleDot, Palette.AccentLight, 24, new FloatRange(14f, 24f),
            new FloatRange(240f, 420f), new FloatRange(0.5f, 0.9f)));

        dialog.leagueNameText = Title(panel, "LeagueName", "", 64f, new Vector2(0f, -290f), new Vector2(760f, 100f), Palette.TextDark);
        dialog.leagueNameText.Effect = TextEffect.None;
        // Both tables get the same badges. Index 0 is league 1, as in the ladder, so league 3 is
        // found at index 2. Each array needs at least LeagueCount slots or this loop throws.
        for (int i = 0; i < LeagueRules.LeagueCount; i++)
        {
            dialog.iconSprites[i] = DialogKit.Sprite(L.Badges[i]);
            dialog.leagueSprites[i] = DialogKit.Sprite(L.Badges[i]);
        }
        for (int i = 0; i < dialog.medalSprites.Length; i++) dialog.medalSprites[i] = DialogKit.Sprite(L.Medals[i]);
        return root;
    }

    private static GameObject BuildLadder()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ChooseLeagueDialog>(ChooseLeagueDialog.TemplateName, new Vector2(980f, 760f), "Leagues");
        dialog.closeButton = close;
        var window = Pinned(view.GameObject, "Ladder", Centre, new Vector2(0f, -20f), new Vector2(900f, 520f));
        // Clips the 1300 wide content to the 900 wide window.
        window.AddComponent<RectMask2D>();
        // Fully transparent, but it gives the window a surface that catches drags starting between
        // the icons.
        window.AddComponent<Image>().Color = Palette.TextLight.WithAlpha(0f);
        var content = Pinned(window, "Content", Left, Vector2.Zero, new Vector2(1300f, 520f));
        var rt = content.RectTransform!;
        // With the pivot on the left edge, x = 0 lines the content up with the window's left edge,
        // and x = -400 shows its right end (1300 - 900).
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(0f, 0f);
        dialog.ladderContent = rt;
        // The ladder is wider than the dialog: it opens at the league shown and drags sideways.
        var scroll = window.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Content = rt;

        var track = Picture(content, "Track", ThemeAssets.Pill, new Vector2(0f, -150f), new Vector2(1200f, 36f), sliced: true);
        track.Color = Palette.Shadow;
        // Anchors and pivot move to the left edge, so the position is set again, now measured from
        // there. The track then runs from 50 to 1250.
        track.RectTransform!.SetAnchors(Left, Left);
        track.RectTransform.Pivot = Left;
        track.RectTransform.AnchoredPosition = new Vector2(50f, -150f);
        var bar = Picture(content, "Progress", ThemeAssets.Pill, new Vector2(50f, -150f), new Vector2(1200f, 36f));
        // A filled image shows only a fraction of its width, so the bar can cover the track's full
        // length and still show partial progress.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = Palette.Accent;
        bar.RectTransform!.SetAnchors(Left, Left);
        bar.RectTransform.Pivot = Left;
        dialog.progressBar = bar;
        dialog.activeLine = DialogKit.Sprite(ThemeAssets.ButtonAccent);
        dialog.inactiveLine = DialogKit.Sprite(ThemeAssets.ButtonWhite);

        for (int i = 0; i < ChooseLeagueDialog.maxLevel; i++)
        {
            // Icons are 220 wide and 245 apart, a gap of 25. For i = 2, x is 650, the middle of
            // the bar: (650 - 50) / 1200 = 0.5. Changing the step or the start means changing the
            // track too.
            float x = 160f + i * 245f;
            var icon = Picture(content, "League" + (i + 1), L.Badges[i], new Vector2(x, 60f), new Vector2(220f, 150f));
            icon.PreserveAspect = true;
            icon.RectTransform!.SetAnchors(Left, Left);
            dialog.leagueIcons[i] = icon.RectTransform;
            // The button gets its taps through this picture, so it must stay a raycast target.
            // What a tap does is not set here.
            icon.RaycastTarget = true;
            var button = icon.GameObject.AddComponent<Button>();
            button.TargetGraphic = icon;
            dialog.leagueButtons[i] = button;
            Line(icon.GameObject, "Name", LeagueRules.GetLeagueName(i + 1), 32f, Palette.TextDark, new Vector2(0f, -100f), new Vector2(220f, 44f),
                TextAnchor.MiddleCenter);
            var line = Picture(content, "Line" + (i + 1), ThemeAssets.ButtonWhite, new Vector2(x, -150f), new Vector2(60f, 60f), sliced: true);
            line.RectTransform!.SetAnchors(Left, Left);
            dialog.lines[i] = line;
            var hook = DialogKit.Label(line.GameObject, "Tick", Icons.Check, DialogKit.IconFont, 40f, Palette.TextLight, Vector2.Zero, new Vector2(60f, 60f));
            // Stored as an object so the tick can be switched on and off apart from its marker; it
            // is built switched on.
            dialog.hooks[i] = hook.GameObject;
        }
        // Starts under the first icon, at the same x of 160.
        var mark = Pinned(content, "You", Left, new Vector2(160f, -220f), new Vector2(140f, 50f));
        dialog.selfMark = mark.RectTransform;
        Line(mark, "Text", "You", 34f, Palette.Accent, Vector2.Zero, new Vector2(140f, 50f), TextAnchor.MiddleCenter);
        return root;
    }

    private static GameObject BuildHelp()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<LeagueHelpDialog>(LeagueHelpDialog.TemplateName, new Vector2(920f, 1160f), "League Rules");
        dialog.closeButton = close;
        DialogKit.RulesPage(view.GameObject, "Rules", "Text", HelpText, new Vector2(0f, 20f), new Vector2(800f, 820f));
        // The rules page ends at -390 and this caption begins at -460, so they stay apart.
        // LeagueHelpDialog fades this text in and out.
        dialog.tapToContinue = Line(view.GameObject, "TapToContinue", "Tap to continue", 36f, Palette.TextMuted, new Vector2(0f, -490f), new Vector2(600f, 60f),
            TextAnchor.MiddleCenter, bold: false);
        // A tap anywhere on the panel closes it, as the caption says.
        var tap = view.GameObject.AddComponent<Button>();
        tap.OnClick.AddListener(() => dialog.Close(true, true));
        return root;
    }

    private static GameObject BuildRankingUp()
    {
        // No heading and no close button: RankingUpDialog closes itself after NoticeSeconds.
        var (root, dialog, view, _, _) = DialogKit.Framed<RankingUpDialog>(RankingUpDialog.TemplateName, new Vector2(760f, 360f), null, closeButton: false);
        Picture(view.GameObject, "Arrow", ThemeSprites.Common.ArrowUp, new Vector2(-250f, 0f), new Vector2(110f, 130f)).PreserveAspect = true;
        // Dark on the light panel: the title face's white would not show on it.
        dialog.messageText = Title(view.GameObject, "Message", "", 72f, new Vector2(60f, 0f), new Vector2(520f, 120f), Palette.TextDark);
        dialog.messageText.Effect = TextEffect.None;
        return root;
    }
}
