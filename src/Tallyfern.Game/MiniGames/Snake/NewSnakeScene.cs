using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake.Track;

namespace Tallyfern.Game.MiniGames.Snake;

/// <summary>
/// The "NewSnake" scene: the grass track under the top bar (pause, level, words eaten), the rule in one line, the
/// snake and its track, a layer for the eaten words' gems, the continue button of an ended run, and the controller.
/// </summary>
public sealed class NewSnakeScene : ISceneBuilder
{
    public const string HintText = "Eat the real words, steer around the fake ones.";
    public const string WallText = "A fake word is a wall: it eats one piece of you per letter.";

    /// <summary>The track: 1000 wide, from the screen's bottom to under the rule.</summary>
    public static readonly Vector2 TrackSize = new(1000f, 1620f);
    public static readonly Vector2 TrackAt = new(0f, -960f + 1620f / 2f);

    /// <summary>The head's place and the finish point, from the track's top centre.</summary>
    public static readonly Vector2 HeadAt = new(0f, -1150f);
    public const float FinishPointY = -260f;
    public const float HintY = 1920f / 2f - 255f;
    public static readonly Vector2 HintSize = new(1000f, 124f);

    public IEnumerator Build()
    {
        ModeDialogTemplates.Register(Runtime.Current);
        var root = SceneKit.Root(SceneNames.NewSnake);
        SceneKit.Gradient(root, 3);
        yield return null;

        var grass = DialogKit.Child(root, "Grass");
        grass.RectTransform!.Stretch();
        var tiles = grass.AddComponent<Image>();
        tiles.Sprite = DialogKit.Sprite(ThemeSprites.Snake.Track);
        tiles.Type = ImageType.Tiled;
        tiles.RaycastTarget = false;

        var trackGo = DialogKit.Child(root, "Track", TrackAt, TrackSize);
        trackGo.AddComponent<RectMask2D>();
        var track = trackGo.RectTransform!;
        var finishPoint = DialogKit.Child(trackGo, "FinishPoint", Vector2.Zero, new Vector2(10f, 10f)).RectTransform!;
        finishPoint.AnchorMin = finishPoint.AnchorMax = new Vector2(0.5f, 1f);
        finishPoint.AnchoredPosition = new Vector2(0f, FinishPointY);

        // The track's pieces are drawn beneath the snake.
        var objects = DialogKit.Child(trackGo, "Objects");
        objects.RectTransform!.Stretch();

        var zone = trackGo.AddComponent<NewSnakeOperatingZone>();
        zone.objectLayer = objects.RectTransform;
        zone.container = track;
        zone.finishPoint = finishPoint;
        zone.blockSpawner = new NewSnakeSpawner(NewSnakeTemplates.Block);
        zone.foodSpawner = new NewFoodSpawner(NewSnakeTemplates.FoodPiece);
        zone.barSpawner = new BarSpawner(NewSnakeTemplates.BarPiece);
        zone.finishLineTemplate = NewSnakeTemplates.Finish;
        zone.snake = NewSnakeTemplates.Head(track, HeadAt);
        zone.headRadius = NewSnakeTemplates.HeadSize.X * 0.42f;

        var effects = DialogKit.Child(root, "EffectLayer");
        effects.RectTransform!.Stretch();

        var controller = root.AddComponent<NewSnakeController>();
        controller.operatingZone = zone;
        controller.effectLayer = effects.RectTransform;
        controller.diamondImage = NewSnakeTemplates.Gem;
        controller.timer = root.AddComponent<FrameTimer>();
        controller.pauseButton = SceneKit.RoundButton(root, "PauseButton", Icons.Pause, new Vector2(1080f / 2f - 110f, SceneKit.TopBarY));
        controller.levelText = SceneKit.Pill(root, "LevelText", "Level: 1", new Vector2(-300f, SceneKit.TopBarY), new Vector2(300f, 110f));
        controller.scoreText = SceneKit.Pill(root, "ScoreText", "Words: 0", new Vector2(60f, SceneKit.TopBarY), new Vector2(340f, 110f));

        // The rule on a dark band, readable over the bright grass: what to eat, and what a wall costs.
        var band = DialogKit.Child(root, "Rule", new Vector2(0f, HintY), HintSize);
        var bandImage = band.AddComponent<Image>();
        bandImage.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        bandImage.Type = ImageType.Sliced;
        bandImage.Color = Palette.TextDark.WithAlpha(0.72f);
        bandImage.RaycastTarget = false;
        RuleLine(band, "HintText", HintText, DialogKit.BodyBoldFont, 27f);
        RuleLine(band, "WallText", WallText, DialogKit.BodyFont, -27f);

        var next = DialogKit.Button(root, "ContinueButton", "Continue", ThemeAssets.ButtonPrimary, new Vector2(0f, -200f), new Vector2(520f, 150f));
        next.GameObject.SetActive(false);
        controller.continueButton = next;
    }

    private static void RuleLine(GameObject band, string name, string content, Font font, float y)
    {
        var line = DialogKit.Label(band, name, content, font, TypeScale.Body, Palette.TextLight, new Vector2(0f, y), new Vector2(HintSize.X - 60f, 56f));
        line.Wrap = false;
        line.BestFit = true;
        line.MinFontSize = TypeScale.Caption;
    }
}
