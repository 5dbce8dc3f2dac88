using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Cross.Board;
using Tallyfern.Game.Modes.Cross.Pan;
using Tallyfern.Game.Puzzle.Dialogs;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Cross.Play;

/// <summary>
/// The "CrossChallenge" scene: the crossword's own picture, the grid on its paper sheet, the letter pan below with
/// the word relay, the title, the coin counter, the main HUD's buttons (home, definitions, shuffle, hint, hammer;
/// no big hint), the layer found extra words fly over, the touch mask and the controller.
/// </summary>
public sealed class CrossChallengeSceneBuilder : ISceneBuilder
{
    public const string PanPath = "Modes/Cross/Pan";
    public const string Title = "Daily Cross";

    public IEnumerator Build()
    {
        WordDialogTemplates.Register(Runtime.Current);
        var root = SceneKit.Root(SceneNames.CrossChallenge);
        var backdrop = SceneKit.GameBackdrop(root, isChallenge: true);
        DictionaryManager.EnsureRunning();
        yield return null;

        var board = CrossBoardTemplate.Build(root.Transform);
        var pan = PanTemplate.Build<CrossChallengePan>(root.Transform, PanTemplate.MainPagePosition, PanPath);
        yield return null;

        // Swiped words reach the board only through the relay, as in the main scenes.
        var relay = DialogKit.Child(root, "FirstLevelGuide");
        relay.AddComponent<FirstLevelGuide>();

        SceneKit.Pill(root, "Title", Title, new Vector2(0f, SceneKit.TopBarY), new Vector2(360f, 120f));
        var coins = RewardViews.CreditCounter(root.Transform, CreditCanvasScene.Game, RewardViews.TopBarCounterPosition);
        var hud = MainHudTemplate.Build(root, null);
        hud.bigHintView?.GameObject.SetActive(false);
        // The crossword applies no unlimited hints: its hint button shows the count or the price a tap takes, without
        // the main levels' hint timer (its ring and countdown), and the HUD prices its props by the crossword's rules.
        hud.crossChallenge = true;
        if (hud.hintButtonComponent is { } timer)
        {
            GameObject.Destroy(timer);
            hud.hintButtonComponent = null;
        }

        ExtraWordBonusTemplate.Register(Runtime.Current);
        var effects = DialogKit.Child(root, "EffectLayer");
        effects.RectTransform!.Stretch();

        var mask = DialogKit.Child(root, "MaskPanel");
        mask.RectTransform!.Stretch();
        mask.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        mask.SetActive(false);

        var controller = root.AddComponent<CrossChallengeController>();
        controller.background = backdrop;
        controller.board = board;
        controller.pan = pan;
        controller.hud = hud;
        controller.creditCanvas = coins;
        controller.freeCoinsButton = hud.freehintButton;
        controller.maskPanel = mask;
        controller.effectLayer = effects.RectTransform;
        controller.FlyExtraWords(pan, hud);
    }
}
