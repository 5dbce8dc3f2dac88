/*
 * Builds the Gamble scene's object tree and hands its parts to the GambleChallengeController that
 * runs it. Build makes the backdrop, then the board and pan, then the controller with the controls
 * and displays it drives, yielding between the three steps. Creation order matters, because later
 * children of the root lie over earlier ones: the pause cover has to follow the board and pan, and
 * the touch mask comes last. Pieces needed only at times, such as the warning and the large
 * seconds, start inactive until the controller switches them on.
 */
using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Modes.Gamble.Board;
using Tallyfern.Game.Modes.Gamble.Pan;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Splash;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Modes.Gamble.Play;

/// <summary>
/// The "GambleWord" scene: the player's chapter picture under a night sky, the pause button, the chapter and the
/// coin counter on top, the stopwatch with the countdown, the board with its dots, the letter pan with pass and
/// shuffle beside it, the dictionary of the chapter's solved words, the red warning of the last seconds (its seconds
/// said), the cover of a paused chapter, and the touch mask over everything while a word enters or ends.
/// </summary>
public sealed class GambleScene : ISceneBuilder
{
    public const string PanPath = "Modes/Gamble/Pan";

    /// <summary>
    /// Positions are offsets from the centre of a 1080 by 1920 canvas, y pointing up, so the
    /// borders lie at x ±540 and y ±960.
    /// </summary>
    public static readonly Vector2 BoardPosition = new(0f, 340f);
    public static readonly Vector2 PanPosition = new(0f, -520f);
    public const float CountdownY = 620f;
    /// <summary>
    /// 540 - 110 = 430. Pass and pause stand at -430, shuffle and the dictionary at +430, so a
    /// change here moves both side columns.
    /// </summary>
    public const float ButtonX = 1080f / 2f - 110f;
    public const float ButtonY = -1920f / 2f + 150f;
    public const float ButtonSize = 150f;
    public static readonly Color Night = Color.Hex("#2B2660");
    public static readonly Color WarningRed = Color.Hex("#FF2E3F");

    /// <summary>
    /// As an iterator this makes nothing until it is stepped, and the controller exists only after
    /// the second yield, so the caller has to run it to its end.
    /// </summary>
    public IEnumerator Build()
    {
        var root = SceneKit.Root(SceneNames.GambleWord);
        var backdrop = SceneKit.GameBackdrop(root);
        // The tint lets 14 percent of the chapter picture through. It goes in after the backdrop
        // and before the glow and board, which it would otherwise darken.
        Cover(root, "Night", Night.WithAlpha(0.86f));
        var glow = DialogKit.Child(root, "Glow", new Vector2(0f, 300f), new Vector2(1400f, 1400f)).AddComponent<Image>();
        glow.Sprite = DialogKit.Sprite(Common.LightBurst);
        glow.Color = Color.Hex("#5E55C8").WithAlpha(0.55f);
        glow.RaycastTarget = false;
        yield return null;

        var board = GambleBoardTemplate.Build(root.Transform, BoardPosition);
        var pan = PanTemplate.Build<GambleOperatingZone>(root.Transform, PanPosition, PanPath);
        yield return null;

        // The controller guards fields such as passButton and warningBg with null or IsAlive
        // checks, so an assignment forgotten below raises no error: the button just stays dead or
        // the display never appears.
        var controller = root.AddComponent<GambleChallengeController>();
        controller.board = board;
        controller.pan = pan;
        controller.pauseButton = SceneKit.RoundButton(root, "PauseButton", Icons.Pause, new Vector2(-ButtonX, SceneKit.TopBarY));
        controller.background = backdrop;
        var chapter = SceneKit.Pill(root, "Chapter", "Chapter 1", new Vector2(-110f, SceneKit.TopBarY), new Vector2(380f, 120f));
        // Pill returns the label inside the pill, so the HUD group goes on the label's parent and
        // points back at the label.
        controller.levelHud = chapter.Transform.Parent!.GameObject.AddComponent<LevelHudGroup>();
        controller.levelHud.nameLabel = chapter;
        controller.creditCanvas = RewardViews.CreditCounter(root.Transform, CreditCanvasScene.Game, RewardViews.TopBarCounterPosition);
        BuildCountdown(root, controller);
        controller.passButton = LabelledButton(root, "PassButton", Icons.ArrowRight, "Pass", new Vector2(-ButtonX, ButtonY));
        controller.shuffleButton = LabelledButton(root, "ShuffleButton", Icons.Shuffle, "Shuffle", new Vector2(ButtonX, ButtonY));
        controller.passBg = Notice(root);
        controller.warningBg = Warning(root);
        controller.dictButton = SceneKit.RoundButton(root, "DictButton", Icons.Info, new Vector2(ButtonX, CountdownY), 120f);
        controller.dictButton.GameObject.SetActive(false);
        controller.pauseCover = PauseCover(root);

        var mask = DialogKit.Child(root, "MaskPanel");
        mask.RectTransform!.Stretch();
        // Alpha 0 keeps the mask unseen while its image still catches touches meant for the
        // controls beneath.
        mask.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        mask.SetActive(false);
        controller.maskPanel = mask;
    }

    /// <summary>While the leave question is open the chapter stands still, its board and letters hidden under the night.</summary>
    private static GameObject PauseCover(GameObject root)
    {
        var go = DialogKit.Child(root, "PauseCover");
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        // Opaque, unlike the tint over the backdrop: the clock is held while this cover is up, so
        // letters showing through would give free time to think.
        image.Color = Night;
        var text = DialogKit.Label(go, "Text", "Paused: the clock waits for you", DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight,
            new Vector2(0f, 520f), new Vector2(980f, 120f));
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Body;
        go.SetActive(false);
        return go;
    }

    private static void Cover(GameObject root, string name, Color color)
    {
        var go = DialogKit.Child(root, name);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// The controller rewrites the clock when the whole seconds change, and the large number only
    /// from ten seconds down. The stopwatch spans x -180 to -60 and the clock's box -60 to 180, so
    /// the left-aligned digits begin at the watch's edge.
    /// </summary>
    private static void BuildCountdown(GameObject root, GambleChallengeController controller)
    {
        var watch = DialogKit.Child(root, "Stopwatch", new Vector2(-120f, CountdownY), new Vector2(120f, 128f)).AddComponent<Image>();
        watch.Sprite = DialogKit.Sprite(Common.Stopwatch);
        watch.RaycastTarget = false;
        var hand = DialogKit.Child(watch.GameObject, "Hand", new Vector2(0f, 12f), new Vector2(14f, 42f)).AddComponent<Image>();
        hand.Sprite = DialogKit.Sprite(Common.StopwatchHand);
        hand.RaycastTarget = false;
        var text = DialogKit.Label(root, "Countdown", "1:30", DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight,
            new Vector2(60f, CountdownY - 6f), new Vector2(240f, 120f));
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleLeft;
        controller.coundownText = text;

        var final = DialogKit.Label(root, "FinalSeconds", "10", DialogKit.DisplayFont, 260f, WarningRed, new Vector2(0f, 70f), new Vector2(500f, 300f));
        final.Wrap = false;
        // The number shows while the player is still swiping, so neither it nor its caption may
        // catch touches.
        final.RaycastTarget = false;
        final.Effect = TextEffect.Outline;
        final.EffectColor = Palette.TextLight.WithAlpha(0.9f);
        final.EffectDistance = new Vector2(4f, -4f);
        // The big number says what it counts.
        var caption = DialogKit.Label(final.GameObject, "Caption", "seconds left!", DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextLight,
            new Vector2(0f, -150f), new Vector2(500f, 70f));
        caption.Wrap = false;
        caption.RaycastTarget = false;
        caption.Effect = TextEffect.Outline;
        caption.EffectColor = WarningRed.WithAlpha(0.9f);
        caption.EffectDistance = new Vector2(3f, -3f);
        // The caption is the number's child and hides and shows with it.
        final.GameObject.SetActive(false);
        controller.countDwonTextFinal = final;
    }

    /// <summary>
    /// The caption's centre is 75 + 36 = 111 below the button's. With ButtonY at -810 its 50 high
    /// box ends at -946, only 14 above the screen's lower border, so a larger button or a lower
    /// ButtonY soon pushes it off.
    /// </summary>
    private static Button LabelledButton(GameObject root, string name, string glyph, string caption, Vector2 at)
    {
        var button = SceneKit.RoundButton(root, name, glyph, at, ButtonSize);
        var label = DialogKit.Label(button.GameObject, "Caption", caption, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight,
            new Vector2(0f, -ButtonSize / 2f - 36f), new Vector2(220f, 50f));
        label.Wrap = false;
        return button;
    }

    /// <summary>"No pass for this word", flashed over the pan when a pass is refused.</summary>
    private static CanvasGroup Notice(GameObject root)
    {
        var go = DialogKit.Child(root, "PassNotice", new Vector2(0f, -120f), new Vector2(720f, 110f));
        var group = go.AddComponent<CanvasGroup>();
        // FlashPassNotice fades the group in and out over 0.3 + 1 + 0.3 = 1.6 s; blocking no
        // raycasts, it leaves the letters usable meanwhile.
        group.BlocksRaycasts = false;
        var pill = go.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.TextDark.WithAlpha(0.85f);
        pill.RaycastTarget = false;
        var text = DialogKit.Label(go, "Text", "No pass left for this word!", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        text.RectTransform!.Stretch(24f, 8f, 24f, 8f);
        text.Wrap = false;
        group.Alpha = 0f;
        go.SetActive(false);
        return group;
    }

    /// <summary>Red glows along the screen's edges, one group that pulses in the last ten seconds.</summary>
    private static CanvasGroup Warning(GameObject root)
    {
        var go = DialogKit.Child(root, "Warning");
        go.RectTransform!.Stretch();
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // One gradient serves all four edges, each turning it so that its red side faces outward.
        var fade = ShapeTextures.VerticalGradient(WarningRed, WarningRed.WithAlpha(0f));
        Edge(go, "Top", fade, new Vector2(0f, 1920f / 2f - 180f), new Vector2(1080f, 360f), 0f);
        Edge(go, "Bottom", fade, new Vector2(0f, -1920f / 2f + 180f), new Vector2(1080f, 360f), 180f);
        // Sizes are given before the turn: 1920 by 240 turned by 90 degrees stands 240 wide and
        // 1920 high, and its centre at -540 + 120 = -420 makes it reach from the border to x -300.
        Edge(go, "Left", fade, new Vector2(-1080f / 2f + 120f, 0f), new Vector2(1920f, 240f), 90f);
        Edge(go, "Right", fade, new Vector2(1080f / 2f - 120f, 0f), new Vector2(1920f, 240f), -90f);
        group.Alpha = 0f;
        // Has to start inactive: FixedUpdate starts the pulse only when it finds this object
        // inactive, and StopWarningAnimation hides it only if a pulse exists. Left active, it
        // would stay at alpha 0 and the warning would not show.
        go.SetActive(false);
        return group;
    }

    private static void Edge(GameObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, float angle)
    {
        var image = DialogKit.Child(parent, name, at, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
