/*
 * Creates the scoreboard's objects in code and wires them into two components on one root:
 * BogglePlayerInfo takes the heads, names, bars, dents and countdown, and BoggleShowArea takes the
 * word lists and the thinking sign. Build lays out each side with the same helper at opposite x,
 * copies the returned parts into those components, then adds the middle pieces and the clock. The
 * class holds only layout constants; later changes go through the returned area. That area skips a
 * list text or thinking sign that is null, so a part left unassigned here would stay still without
 * an error.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>
/// Builds the scoreboard across the top of the game view: the player on the left and the opponent on the right,
/// each with head, name, score bar and a panel of played words; "VS" and the pot between them; the countdown
/// at the bottom of the page.
/// </summary>
public static class BoggleShowAreaTemplate
{
    /// <summary>
    /// Half the distance between the two sides' centres. With panels 470 wide, the inner edges fall
    /// at 280 − 235 = 45 either side of the middle, leaving a gap of 90.
    /// </summary>
    public const float SideX = 280f;
    /// <summary>
    /// Name, bar, dent, "VS", pot and thinking sign are all placed relative to this height, but the
    /// word panels use ListY. The two must move together: the dent sits at 650 − 232 = 418, just
    /// above the panel's top edge at 330 + 80 = 410.
    /// </summary>
    public const float HeadY = 650f;
    public const float HeadSize = 160f;
    public const float ListY = 330f;
    public static readonly Vector2 ListSize = new(470f, 160f);
    public const float ListFontSize = 44f;
    public static readonly Vector2 CountDownPosition = new(0f, -868f);

    public static BoggleShowArea Build(GameObject parent)
    {
        var root = DialogKit.Child(parent, "ShowArea");
        root.RectTransform!.Stretch();
        var info = root.AddComponent<BogglePlayerInfo>();
        info.sprite_headCircleSprite_1 = DialogKit.Sprite(ThemeAssets.AvatarFrame);
        info.sprite_headCircleSprite_2 = DialogKit.Sprite(ThemeSprites.Leagues.AvatarFrameSilver);
        info.sprite_scoreProgressBg_1 = DialogKit.Sprite(ThemeAssets.ProgressTrack);
        info.sprite_scoreProgressBg_2 = DialogKit.Sprite(ThemeAssets.ProgressTrack);
        info.sprite_dent_1 = DialogKit.Sprite(ThemeAssets.TooltipTail);
        info.sprite_dent_2 = null;

        var area = root.AddComponent<BoggleShowArea>();
        area.bogglePlayerInfo = info;

        var player = Side(root, "Player", -SideX, Palette.Success);
        (info.playerHead, info.playerHeadCircle, info.playerInfoMask, info.playerName) = (player.Head, player.Ring, player.Mask, player.Name);
        (info.playerScoreProgress, info.playerScoreProgressBg, info.playerScoreText, info.playerDent) = (player.Fill, player.Track, player.Score, player.Dent);
        (area.playerWordsText, area.playerWordsScoreText, area.playerWordsContent) = (player.Words, player.Scores, player.Content);
        // Stands until SetUserInfo receives a player record; a null record leaves it. The
        // opponent's name stays empty until its own record comes.
        info.UpdateCharacterName(BoggleSide.Player, "You");

        var robot = Side(root, "Robot", SideX, Palette.Error);
        (info.robotHead, info.robotHeadCircle, info.robotInfoMask, info.robotName) = (robot.Head, robot.Ring, robot.Mask, robot.Name);
        (info.robotScoreProgress, info.robotScoreProgressBg, info.robotScoreText, info.robotDent) = (robot.Fill, robot.Track, robot.Score, robot.Dent);
        (area.robotWordsText, area.robotWordsScoreText, area.robotWordsContent) = (robot.Words, robot.Scores, robot.Content);

        BoggleViews.Picture(root, "Versus", ThemeSprites.Common.Versus, new Vector2(0f, HeadY + 40f), new Vector2(190f, 142f));
        var pot = BoggleViews.Picture(root, "Pot", ThemeSprites.Boggle.CoinPot, new Vector2(0f, HeadY - 110f), new Vector2(140f, 128f));
        BoggleViews.Title(pot.GameObject, "PotText", "100", new Vector2(0f, -22f), new Vector2(120f, 50f), 38f);

        // The opponent's thinking sign: a bubble of dots beside its head.
        var think = BoggleViews.Picture(root, "Thinking", ThemeAssets.Pill, new Vector2(SideX + 150f, HeadY + 40f), new Vector2(130f, 76f), sliced: true);
        think.Color = Palette.DialogBackground;
        BoggleViews.Title(think.GameObject, "Dots", "• • •", new Vector2(0f, 4f), new Vector2(110f, 64f), 40f, Palette.TextDark).Effect = TextEffect.None;
        area.robotoThink = think;
        // Hidden until BoggleShowArea.SetThinking switches this object on; the dots are its child,
        // so they show and hide with it.
        think.GameObject.SetActive(false);

        CountDown(root, info);
        return area;
    }

    /// <summary>
    /// Carries one side's parts back to Build: the last three go to BoggleShowArea, the rest to
    /// BogglePlayerInfo. Several neighbours share a type, so a swapped pair in the positional
    /// constructor call would still compile.
    /// </summary>
    private readonly record struct SideParts(Image Head, Image Ring, Image Mask, Text Name, Image Track, Image Fill, Text Score, Image Dent,
        Text Words, Text Scores, RectTransform Content);

    /// <summary>
    /// Everything hangs from a zero-size object at x and is centred on it, so the two sides are
    /// shifted copies, not mirror images.
    /// </summary>
    private static SideParts Side(GameObject root, string name, float x, Color barColor)
    {
        var side = DialogKit.Child(root, name, new Vector2(x, 0f), Vector2.Zero);
        var head = BoggleViews.Picture(side, "Head", ThemeSprites.Avatars.Default, new Vector2(0f, HeadY), new Vector2(HeadSize, HeadSize));
        var mask = BoggleViews.Disc(side, "InfoMask", new Vector2(0f, HeadY), HeadSize, Palette.TextDark.WithAlpha(0.4f));
        var ring = BoggleViews.Picture(side, "HeadCircle", ThemeAssets.AvatarFrame, new Vector2(0f, HeadY), new Vector2(HeadSize + 30f, HeadSize + 30f));
        // The name on a dark plate: the turn's yellow and the other side's white both read against the bright sky.
        var plate = BoggleViews.Picture(side, "NamePlate", ThemeAssets.Pill, new Vector2(0f, HeadY - 126f), new Vector2(340f, 66f), sliced: true);
        plate.Color = Palette.TextDark.WithAlpha(0.62f);
        var nameText = BoggleViews.Title(side, "Name", "", new Vector2(0f, HeadY - 126f), new Vector2(310f, 62f), 42f);

        // Only the bar's background turns towards the side whose turn it is; its fill and text stay as they read.
        var bar = DialogKit.Child(side, "ScoreBar", new Vector2(0f, HeadY - 186f), new Vector2(330f, 54f));
        var track = BoggleViews.Picture(bar, "Background", ThemeAssets.ProgressTrack, Vector2.Zero, new Vector2(330f, 54f), sliced: true);
        var fill = BoggleViews.Fill(bar, new Vector2(330f, 54f), barColor);
        // A starting text only: BoggleShowArea.Init passes the real score and GoalScore on through
        // ShowList.
        var score = BoggleViews.Title(bar, "ScoreText", "0/10", new Vector2(0f, 3f), new Vector2(300f, 50f), 34f);
        score.Effect = TextEffect.Outline;
        score.EffectColor = Palette.TextDark.WithAlpha(0.55f);
        score.EffectDistance = new Vector2(2f, -2f);
        // The dent points up at the side whose turn it is, from under its bar.
        var dent = BoggleViews.Picture(side, "Dent", ThemeAssets.TooltipTail, new Vector2(0f, HeadY - 232f), new Vector2(46f, 30f));
        dent.Color = Palette.StarYellow;
        // The negative Y scale turns the tail picture upside down without changing its size.
        dent.Transform.LocalScale = new Vector3(1f, -1f, 1f);

        var panel = BoggleViews.Picture(side, "WordsPanel", ThemeAssets.Panel, new Vector2(0f, ListY), ListSize, sliced: true);
        panel.Color = Palette.DialogBackground.WithAlpha(0.9f);
        // The window onto the list, 470 − 72 = 398 wide and 160 − 44 = 116 high; the mask below
        // cuts off lines scrolled outside it.
        var viewport = DialogKit.Child(panel.GameObject, "Viewport", new Vector2(0f, -2f), ListSize - new Vector2(72f, 44f));
        viewport.AddComponent<RectMask2D>();
        var content = DialogKit.Child(viewport, "Content").RectTransform!;
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var words = ListText(content.GameObject, "Words", TextAnchor.UpperLeft, Palette.TextDark);
        var scores = ListText(content.GameObject, "Scores", TextAnchor.UpperRight, Palette.AccentText);
        return new SideParts(head, ring, mask, nameText, track, fill, score, dent, words, scores, content);
    }

    /// <summary>
    /// Words and scores are two texts laid over the same area, one aligned left and one right. They
    /// pair up only because both start at the top, share one font size and hold one entry a line.
    /// </summary>
    private static Text ListText(GameObject content, string name, TextAnchor anchor, Color color)
    {
        var text = DialogKit.Label(content, name, "", DialogKit.DisplayFont, ListFontSize, color, Vector2.Zero, Vector2.Zero);
        var rt = text.RectTransform!;
        rt.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rt.Pivot = new Vector2(0.5f, 1f);
        // With both anchors on the top edge, X = 0 means the full width of the content and Y is
        // the height itself, which ShowList sets from the words' preferred height.
        rt.SizeDelta = Vector2.Zero;
        text.Alignment = anchor;
        // A wrapped word would take two lines, pushing later words off their scores and upsetting
        // the even line height that scrolling reckons with.
        text.Wrap = false;
        // BoggleWordList.Highlighted colours a line with a color tag, which would otherwise appear
        // as plain characters.
        text.RichText = true;
        return text;
    }

    private static void CountDown(GameObject root, BogglePlayerInfo info)
    {
        var clock = DialogKit.Child(root, "CountDown", CountDownPosition, new Vector2(260f, 130f));
        BoggleViews.Picture(clock, "Stopwatch", ThemeSprites.Common.Stopwatch, new Vector2(-62f, 0f), new Vector2(112f, 120f));
        // The time left is a wedge over the stopwatch's face, shrinking like a hand sweeping round.
        var wedge = BoggleViews.Disc(clock, "Wedge", new Vector2(-62f, -10f), 66f, Palette.Accent.WithAlpha(0.55f));
        wedge.Type = ImageType.Filled;
        wedge.FillMethod = FillMethod.Radial360;
        wedge.FillOrigin = 2;
        // Empty until BoggleShowArea.CountDownTime passes the time on to BogglePlayerInfo, which
        // holds both the wedge and the seconds text.
        wedge.FillAmount = 0f;
        info.countDownProgress = wedge;
        info.countDownProgressText = BoggleViews.Title(clock, "Seconds", "0", new Vector2(62f, 0f), new Vector2(130f, 100f), 72f);
    }
}
