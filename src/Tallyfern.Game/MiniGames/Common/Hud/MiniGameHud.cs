using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Rounds;
using Tallyfern.Game.MiniGames.Common.Score;

namespace Tallyfern.Game.MiniGames.Common.Hud;

/// <summary>
/// The parts of a mini-game scene that every round-based game shows the same way: the home and pause buttons, the
/// score and best pills, three hearts, the countdown bar with its heart, the score pop-ups, the mask and the
/// game-over banner. A scene builder places them and hands them to its controller.
/// </summary>
public static class MiniGameHud
{
    public static readonly Vector2 HeartsAt = new(0f, 1920f / 2f - 270f);
    public const float CountdownY = 1920f / 2f - 380f;
    public const float GuideY = 1920f / 2f - 490f;
    public static readonly Vector2 PopUpAt = new(0f, 300f);

    public sealed record Parts(
        Button Home, Button Pause, Text ScoreLabel, Text Score, Text BestLabel, Text Best, Image[] Hearts,
        FrameTimer Timer, Slider Countdown, Image CountdownHeart);

    /// <summary>The top of the scene (buttons, pills, hearts, countdown), built under the root.</summary>
    public static Parts BuildTop(GameObject root, int hearts)
    {
        var home = SceneKit.RoundButton(root, "HomeButton", Icons.Home, new Vector2(-1080f / 2f + 110f, SceneKit.TopBarY));
        var pause = SceneKit.RoundButton(root, "PauseButton", Icons.Pause, new Vector2(1080f / 2f - 110f, SceneKit.TopBarY));
        var (scoreLabel, score) = Counter(root, "Score", new Vector2(-170f, SceneKit.TopBarY));
        var (bestLabel, best) = Counter(root, "Best", new Vector2(170f, SceneKit.TopBarY));
        var heartImages = Enumerable.Range(0, hearts)
            .Select(i => ModeDialogViews.Heart(root, "Heart" + i, HeartsAt + new Vector2((i - (hearts - 1) / 2f) * 110f, 0f), 96f)).ToArray();
        var (countdown, countdownHeart) = Countdown(root);
        return new Parts(home, pause, scoreLabel, score, bestLabel, best, heartImages, root.AddComponent<FrameTimer>(),
            countdown, countdownHeart);
    }

    /// <summary>
    /// Builds the shared parts around a game's board and hands them to its controller: the top, the round-1
    /// instruction when the game has one (and its board did not place it), then the pop-ups, mask and banner over
    /// everything.
    /// </summary>
    public static void Wire(GameObject root, RoundGameController controller)
    {
        var hud = BuildTop(root, RoundGameController.TotalRounds);
        controller.timer = hud.Timer;
        (controller.homeButton, controller.pauseButton) = (hud.Home, hud.Pause);
        (controller.scoreLabel, controller.scoreText, controller.bestScoreLabel, controller.bestScoreText) = (hud.ScoreLabel, hud.Score, hud.BestLabel, hud.Best);
        controller.hearts = hud.Hearts;
        (controller.progressBar, controller.heartInProgressBar) = (hud.Countdown, hud.CountdownHeart);
        if (controller.guideText is null && controller.Rules.GuideText is { } guide) controller.guideText = GuideText(root, guide);
        (controller.mask, controller.gameOverImage) = BuildOverlay(root);
    }

    /// <summary>The round-1 instruction, under the countdown unless the board wants it elsewhere.</summary>
    public static Text GuideText(GameObject root, string content, float y = GuideY)
    {
        var guide = DialogKit.Label(root, "GuideText", content, DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight,
            new Vector2(0f, y), new Vector2(960f, 110f));
        guide.Wrap = false;
        guide.BestFit = true;
        guide.MinFontSize = TypeScale.Body;
        // It stands on each game's own bright backdrop.
        Contrast.OutlineOn(guide, Palette.TextDark);
        return guide;
    }

    /// <summary>What lies over the board: the "+10" pop-ups, the mask and the game-over banner (built last, drawn on top).</summary>
    public static (Image Mask, RectTransform Banner) BuildOverlay(GameObject root)
    {
        var popUps = DialogKit.Child(root, "NumberAnim", PopUpAt, new Vector2(400f, 200f));
        popUps.AddComponent<NumberAnim>();

        var mask = DialogKit.Child(root, "Mask");
        mask.RectTransform!.Stretch();
        var maskImage = mask.AddComponent<Image>();
        maskImage.Color = Palette.DialogOverlay.WithAlpha(1f);
        maskImage.Alpha = 0f;
        mask.SetActive(false);
        var banner = ModeDialogViews.Ribbon(root, "GameOverBanner", ThemeSprites.Common.RibbonRed, "Game Over", new Vector2(0f, 120f), 860f, Palette.BadgeRed).Ribbon;
        banner.GameObject.SetActive(false);
        return (maskImage, banner.RectTransform!);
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

    private static (Slider Bar, Image Heart) Countdown(GameObject root)
    {
        var track = DialogKit.Child(root, "ProgressBar", new Vector2(40f, CountdownY), new Vector2(760f, 44f));
        var (slider, fillImage) = DialogKit.ProgressBar(track);
        fillImage.Color = Palette.ProgressFill;
        slider.Value = 1f;
        return (slider, ModeDialogViews.Heart(root, "HeartInProgressBar", new Vector2(-380f, CountdownY), 90f));
    }
}
