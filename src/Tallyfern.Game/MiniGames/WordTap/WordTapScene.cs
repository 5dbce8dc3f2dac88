using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Score;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// A word-tap scene: its backdrop, the home and pause buttons, score and best, three hearts, the countdown bar with
/// its heart, the round-1 instruction, the game's board in the middle, the score pop-ups, the mask and the game-over
/// banner, and the game's controller wired to all of it. The board is the one thing a game brings: its builder makes
/// it under the given parent and returns it (see docs/ARCHITECTURE.md and the frame's class summary).
/// </summary>
public sealed class WordTapScene(string name, int backdrop, Func<GameObject, WordTapController> addController, Func<GameObject, IWordTapBoard?> buildBoard)
    : ISceneBuilder
{
    public static readonly Vector2 HeartsAt = new(0f, 1920f / 2f - 270f);
    public const float CountdownY = 1920f / 2f - 380f;
    public const float GuideY = 1920f / 2f - 490f;
    public static readonly Vector2 BoardAt = new(0f, -120f);
    public static readonly Vector2 BoardSize = new(1080f, 1200f);
    public static readonly Vector2 PopUpAt = new(0f, 300f);

    public IEnumerator Build()
    {
        ModeDialogTemplates.Register(Runtime.Current);
        var root = SceneKit.Root(name);
        SceneKit.Gradient(root, backdrop);
        yield return null;

        var boardArea = DialogKit.Child(root, "Board", BoardAt, BoardSize);
        var board = buildBoard(boardArea);
        var controller = addController(root);
        controller.operatingZone = board;
        controller.timer = root.AddComponent<FrameTimer>();
        controller.homeButton = SceneKit.RoundButton(root, "HomeButton", Icons.Home, new Vector2(-1080f / 2f + 110f, SceneKit.TopBarY));
        controller.pauseButton = SceneKit.RoundButton(root, "PauseButton", Icons.Pause, new Vector2(1080f / 2f - 110f, SceneKit.TopBarY));
        (controller.scoreLabel, controller.scoreText) = Counter(root, "Score", new Vector2(-170f, SceneKit.TopBarY));
        (controller.bestScoreLabel, controller.bestScoreText) = Counter(root, "Best", new Vector2(170f, SceneKit.TopBarY));
        controller.hearts = [.. Enumerable.Range(0, WordTapController.TotalRounds)
            .Select(i => ModeDialogViews.Heart(root, "Heart" + i, HeartsAt + new Vector2((i - 1) * 110f, 0f), 96f))];
        BuildCountdown(root, controller);
        var guide = DialogKit.Label(root, "GuideText", controller.Game.GuideText, DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight,
            new Vector2(0f, GuideY), new Vector2(960f, 110f));
        guide.Wrap = false;
        guide.BestFit = true;
        guide.MinFontSize = TypeScale.Body;
        guide.Effect = TextEffect.Shadow;
        guide.EffectColor = Palette.Shadow;
        guide.EffectDistance = new Vector2(0f, -4f);
        controller.guideText = guide;

        var popUps = DialogKit.Child(root, "NumberAnim", PopUpAt, new Vector2(400f, 200f));
        popUps.AddComponent<NumberAnim>();

        var mask = DialogKit.Child(root, "Mask");
        mask.RectTransform!.Stretch();
        var maskImage = mask.AddComponent<Image>();
        maskImage.Color = Palette.DialogOverlay.WithAlpha(1f);
        maskImage.Alpha = 0f;
        mask.SetActive(false);
        controller.mask = maskImage;
        var banner = ModeDialogViews.Ribbon(root, "GameOverBanner", ThemeSprites.Common.RibbonRed, "Game Over", new Vector2(0f, 120f), 860f).Ribbon;
        banner.GameObject.SetActive(false);
        controller.gameOverImage = banner.RectTransform;
    }

    private static (Text Label, Text Value) Counter(GameObject root, string caption, Vector2 at)
    {
        var pill = DialogKit.Child(root, caption + "Pill", at, new Vector2(260f, 120f));
        var image = pill.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        image.Type = ImageType.Sliced;
        image.Color = Palette.DialogBackground.WithAlpha(0.94f);
        image.RaycastTarget = false;
        var label = DialogKit.Label(pill, caption + "Label", caption, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextMuted, new Vector2(0f, 30f), new Vector2(220f, 44f));
        label.Wrap = false;
        var value = DialogKit.Label(pill, caption + "Text", "0", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(0f, -14f), new Vector2(220f, 70f));
        value.Wrap = false;
        return (label, value);
    }

    private static void BuildCountdown(GameObject root, WordTapController controller)
    {
        var track = DialogKit.Child(root, "ProgressBar", new Vector2(40f, CountdownY), new Vector2(760f, 44f));
        var back = track.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.ProgressTrack);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var fill = DialogKit.Child(track, "Fill");
        fill.RectTransform!.Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = DialogKit.Sprite(ThemeAssets.ProgressFill);
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Palette.ProgressFill;
        fillImage.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Value = 1f;
        controller.progressBar = slider;
        controller.heartInProgressBar = ModeDialogViews.Heart(root, "HeartInProgressBar", new Vector2(-380f, CountdownY), 90f);
    }
}
