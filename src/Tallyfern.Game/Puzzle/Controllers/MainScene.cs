using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Dialogs;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.LevelClear;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// A main puzzle scene: the chapter's picture, the answer board above, the letter pan below, the word relay, the
/// level's name, the coin counter and the HUD's buttons, the mission banner waiting above the top edge, the touch mask
/// over all of them while a level enters or ends, and the controller that ties them together.
/// </summary>
public sealed class MainScene : ISceneBuilder
{
    /// <summary>Wide enough for "Level 9999", narrow enough to leave the coin counter its place.</summary>
    public const float TitleWidth = 360f;

    private readonly string _name;

    public MainScene(string name) => _name = name;

    public IEnumerator Build()
    {
        LevelClearDialogTemplate.Register(Runtime.Current);
        WordDialogTemplates.Register(Runtime.Current);
        var root = SceneKit.Root(_name);
        var backdrop = SceneKit.GameBackdrop(root);
        root.AddComponent<PlayerManager>();
        DictionaryManager.EnsureRunning();
        yield return null;

        var board = BoardTemplate.Build(root.Transform);
        var pan = PanTemplate.Build(root.Transform);
        yield return null;

        var relay = DialogKit.Child(root, "FirstLevelGuide");
        relay.AddComponent<FirstLevelGuide>();

        var title = SceneKit.Pill(root, "Title", "Level", new Vector2(0f, SceneKit.TopBarY), new Vector2(TitleWidth, 120f));
        var levelHud = title.Transform.Parent!.GameObject.AddComponent<Splash.LevelHudGroup>();
        levelHud.nameLabel = title;
        // The player's coins at the right of the top bar, where coin rewards land; a tap opens the shop.
        var coins = RewardViews.CreditCounter(root.Transform, CreditCanvasScene.Game, RewardViews.TopBarCounterPosition);
        var hud = Hud.MainHudTemplate.Build(root, pan);
        Tutorials.MainSceneTutorials.Build(root, relay);
        // Over the top bar, which it covers for a moment when it drops in.
        var missionBanner = MissionProgressTemplate.Build(root);

        // Found extra words and coin bonuses fly over the HUD, from the word preview to the extra-words button.
        ExtraWordBonusTemplate.Register(Runtime.Current);
        var effects = DialogKit.Child(root, "EffectLayer");
        effects.RectTransform!.Stretch();

        var mask = DialogKit.Child(root, "MaskPanel");
        mask.RectTransform!.Stretch();
        var blocker = mask.AddComponent<Image>();
        blocker.Color = Color.White.WithAlpha(0f);
        mask.SetActive(false);

        var splash = Splash.MainPageSplashTemplate.Build(root);

        var controller = root.AddComponent<MainController>();
        controller.pan = pan;
        controller.board = board;
        controller.background = backdrop;
        controller.levelHud = levelHud;
        controller.creditCanvas = coins;
        controller.freeCoinsButton = hud.freehintButton;
        controller.missionProgressBg = missionBanner;
        controller.maskPanel = mask;
        controller.mainPageSplash = splash;
        controller.effectLayer = effects.RectTransform;
        controller.FlyExtraWords(pan, hud);
    }
}
