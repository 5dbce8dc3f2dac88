/*
 * Builds the scripts that picture the side modes, each made of a stored player, a condition to
 * wait for and a list of timed steps. LookScript polls a look's Ready each frame; where the look
 * leaves Home, that same call also starts the scene change and later reports the new scene. The
 * clock then starts, and the steps run in array order, the last one fixing the moment of the
 * picture. Steps act on the running game through its controllers, dialogs, events and stored
 * preferences, so those that cast the current controller depend on Ready having held first.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Score;
using Tallyfern.Game.MiniGames.NailIt;
using Tallyfern.Game.MiniGames.Tooth;
using Tallyfern.Game.MiniGames.WhacAMole;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Cross.Dialogs;
using Tallyfern.Game.Modes.Cross.Play;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Modes.Gamble.Transition;
using Tallyfern.Game.Puzzle.Pan;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>The side modes entered from Home: the daily crossword, the Jackpot, the picture and word-tap games.</summary>
internal static class ModeLooks
{
    /// <summary>
    /// Names must stay unique across the whole catalogue: a picture's file is named after its look,
    /// and a lookup by name returns the first match.
    /// </summary>
    public static IEnumerable<Look> All() => Cross().Concat(Gamble()).Concat(Pictures()).Concat(TapGames()).Concat(RoundDialogs()).Concat(SnakeAndDuel());

    private static IEnumerable<Look> Cross()
    {
        // One dictionary serves all the looks below. LookPlayer copies its entries into the stored
        // player, so no look should change it.
        var player = LookPlayers.At(35);
        // Into holds as soon as the active scene's name matches, without asking whether loading
        // has ended, so Settle adds 1.5 s before the clock starts. For "win" the dialog opens at
        // that point and is pictured 1.2 s later.
        Look Play(string moment, Action act, float at) =>
            new("cross-" + moment, [(0f, act), (at, Nothing)])
            {
                Ints = player, Settle = 1.5f,
                Ready = Into(SceneNames.CrossChallenge, () => SceneNavigator.GotoCrossChallengeScene(true)),
            };
        // Call it only from a step: before the crossword scene is up, the cast would meet another
        // controller and throw.
        static CrossChallengeController Game() => (CrossChallengeController)SceneNavigator.CurrentController!;
        return
        [
            new("cross-home", [(1.5f, Nothing)]) { Ints = player },
            Play("grid", Nothing, 0.5f),
            Play("half", () =>
            {
                var answers = Game().board!.wordAnswers;
                // Solves every other answer: of five, those at 0, 2 and 4 are entered while 1 and
                // 3 are left.
                for (int i = 0; i < answers.Count; i += 2) Game().board!.CheckAnswer(answers[i].answerInfo!.word, []);
            }, 1f),
            Play("win", () => DialogManager.ShowDialog(CrossDialogNames.Win), 1.2f),
            Play("streak", () => DialogManager.ShowDialog(CrossDialogNames.Reward, new CrossRewardContext(true, false)), 2.2f),
        ];
    }

    private static IEnumerable<Look> Gamble()
    {
        var player = LookPlayers.At(45);
        // Hides LookMoments.OnHome inside this method, yet the looks still wait for that one, as
        // it is the default of Ready. With the act at 0.3 s, a dialog pictured at 1.5 s has been
        // up for 1.2 s.
        Look OnHome(string moment, float at, Action act) => new("gamble-" + moment, [(0.3f, act), (at, Nothing)]) { Ints = player };
        // Without a Settle, act runs in the very frame Ready first holds. A later action runs at
        // 1.6 s, so the picture's time must lie beyond it: steps keep their array order, and a
        // smaller time would end the run in the same frame as that action.
        Look Play(string moment, float at, Action act, Action? later = null) =>
            new("gamble-" + moment, later is null ? [(0f, act), (at, Nothing)] : [(0f, act), (1.6f, later), (at, Nothing)])
            {
                Ints = player,
                Ready = Into(SceneNames.GambleWord, static () => GamblePlay.Begin()),
            };
        // The countdown looks work by moving the stored end time at 1.6 s. "warning" puts it 9
        // past the server clock and is pictured 1.4 s later; "failure" puts it at the present and
        // leaves 2.4 s for the outcome to appear.
        return
        [
            OnHome("home", 1.5f, Nothing),
            OnHome("info", 1.5f, () => DialogManager.ShowDialog(GambleDialogNames.Info)),
            OnHome("help", 1.5f, () =>
            {
                DialogManager.ShowDialog(GambleDialogNames.Info);
                DialogManager.ShowDialog(GambleDialogNames.Help);
            }),
            OnHome("help-pass", 2f, () =>
            {
                DialogManager.ShowDialog(GambleDialogNames.Info);
                // Help has to be opened last, because the step then looks for it on top and does
                // nothing if another dialog is there.
                DialogManager.ShowDialog(GambleDialogNames.Help);
                (DialogManager.Top as GambleHelpDialog)?.showView?.ToNext();
            }),
            OnHome("transition", 1.2f, () =>
            {
                // The chapter is global state, so it is set before the curtain is created and
                // shown.
                AppGlobals.GambleChapter = 3;
                var curtain = Templates.Instantiate(GambleTransitionTemplate.Path)!.GetComponent<GambleTransition>()!;
                curtain.SetState(true, false);
                curtain.Show(null);
            }),
            Play("word", 2f, Nothing),
            // Two words solved and the third swiped: its line shows and two dots are lit.
            Play("solved", 2.2f, () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GAMBLE_PROGRESS_CHANGE, (2, 7)),
                () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED,
                    new SwipedWord(((GambleChallengeController)SceneNavigator.CurrentController!).gameLevelInfo!.answerInfos.Keys.First(), []))),
            // The chapter's clock starts once its letters are in, so the last seconds are set after that.
            Play("warning", 3f, Nothing, () => LocalPrefs.SetInt(GambleLevelDataManager.KEY_CHALLENGE_COUNTDOWN_END_TIME, (int)ServerClock.Now + 9)),
            Play("leave", 2f, () =>
            {
                AppGlobals.GambleChapter = 5;
                ((GambleChallengeController)SceneNavigator.CurrentController!).AskToLeave();
            }),
            Play("clear", 2f, () => Clear(false)),
            Play("confirm", 2f, () => Clear(true)),
            Play("failure", 4f, () => AppGlobals.GambleChapter = 5,
                () => LocalPrefs.SetInt(GambleLevelDataManager.KEY_CHALLENGE_COUNTDOWN_END_TIME, (int)ServerClock.Now)),
        ];
    }

    /// <summary>
    /// Continuing happens in the same step as opening, so "clear" pictures the dialog itself and
    /// "confirm" what the continue click has led to 2 s later.
    /// </summary>
    private static void Clear(bool thenContinue)
    {
        AppGlobals.GambleChapter = 2;
        DialogManager.ShowDialog(GambleDialogNames.LevelClear, new GambleLevelClearContext(0, null));
        if (thenContinue) (DialogManager.Top as GambleLevelClearDialog)?.OnContinueClicked();
    }

    /// <summary>
    /// Step times count from the frame GoToMode first holds, with no Settle, so they must include
    /// the scene's own opening. The setUp action runs after the player's file is written and before
    /// the game starts.
    /// </summary>
    private static Look Mode(string name, PlayMode mode, (float, Action)[] steps, int level = 40, Action<LookSetup>? setUp = null) => new(name, steps)
    {
        Ints = LookPlayers.At(level),
        Ready = GoToMode(mode),
        SetUp = setUp,
    };

    /// <summary>From Home into a mode: true once its scene is the active one and settled.</summary>
    private static Func<Runtime, bool> GoToMode(PlayMode mode)
    {
        // Each call makes its own flag, which is never reset, so a look can navigate only once.
        bool gone = false;
        return runtime =>
        {
            if (!gone)
            {
                // Frames on the splash or during loading end here, and the mode is entered only
                // from a settled Home.
                if (!OnHome(runtime)) return false;
                gone = true;
                SceneNavigator.GotoMode(mode, false, false);
                return false;
            }
            // The scene is not matched to the mode: any settled scene other than Home counts as
            // arrival.
            return ScenesController.Instance is { IsSceneLoading: false } && runtime.Scenes.ActiveScene.Name != SceneNames.Home;
        };
    }

    private static IEnumerable<Look> Pictures() =>
    [
        Mode("pictures-find", PlayMode.Find, [(2.5f, Nothing)]),
        Mode("pictures-pic2word", PlayMode.Line, [(2.5f, Nothing)]),
        Mode("pictures-lenovo", PlayMode.Imagine, [(2.5f, Nothing)]),
    ];

    /// <summary>The item to pick in a word-tap round, tapped as the player's tap reports it.</summary>
    private static void TapItem(PlayMode mode)
    {
        // On any other controller the tap is skipped and the script carries on to its picture.
        if (SceneNavigator.CurrentController is not WordTapController controller) return;
        if (controller is ToothLevelController tooth)
        {
            // The carriage is put over the misspelling and drops the pincer, as a click there would.
            var target = tooth.GameObject.GetComponentsInChildren<Tooth>().First(t => t.AnswerInfo is { IsAnswer: false });
            var carriage = tooth.platformer!;
            // Only X is taken from the tooth; the carriage keeps its own height. This has to come
            // before the drop, which starts from where the carriage stands.
            carriage.myTransform!.AnchoredPosition = new System.Numerics.Vector2(target.RectTransform!.AnchoredPosition.X, carriage.myTransform.AnchoredPosition.Y);
            carriage.DropPincer(target);
            return;
        }
        // The games differ in what is right to pick: the nail whose word is an answer, but the
        // mole whose word is not. Items without answer info match neither pattern.
        WordTapItem? item = mode == PlayMode.Nail
            ? controller.GameObject.GetComponentsInChildren<Nail>().FirstOrDefault(n => n.AnswerInfo is { IsAnswer: true })
            : controller.GameObject.GetComponentsInChildren<Mole>().FirstOrDefault(m => m.AnswerInfo is { IsAnswer: false });
        if (item is not null) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.MISC_ITEM_CLICKED, item);
    }

    /// <summary>
    /// Acted looks tap at 2.7 s and are pictured 0.3 to 0.6 s later, while the effect is fresh. The
    /// tooth tutorial is marked done only for the pull, so the other tooth look still meets it.
    /// </summary>
    private static IEnumerable<Look> TapGames() =>
    [
        Mode("wordtap-mole-hint", PlayMode.Mole, [(3.5f, Nothing)]),
        Mode("wordtap-mole-whack", PlayMode.Mole, [(2.7f, () => TapItem(PlayMode.Mole)), (3.3f, Nothing)]),
        Mode("wordtap-nail-hint", PlayMode.Nail, [(3.5f, Nothing)]),
        Mode("wordtap-nail-strike", PlayMode.Nail, [(2.7f, () => TapItem(PlayMode.Nail)), (3.3f, Nothing)]),
        Mode("wordtap-tooth-tutorial", PlayMode.Tooth, [(3.5f, Nothing)]),
        Mode("wordtap-tooth-pull", PlayMode.Tooth, [(2.7f, () => TapItem(PlayMode.Tooth)), (3.0f, Nothing)],
            setUp: static _ => ToothLevelGuide.SetDone(true)),
    ];

    /// <summary>A whack-a-mole game's frame at a moment: a round scored, the continue offer, the result, the pause.</summary>
    private static Look Round(string moment, Action<WordTapController> act, float at = 1.2f) =>
        Mode("minicore-" + moment, PlayMode.Mole, [
            (0.7f, () =>
            {
                // The round's figures are set before act runs, so a dialog opened by act finds
                // them in place.
                var controller = (WordTapController)SceneNavigator.CurrentController!;
                controller.score = 230;
                controller.totalTime = 84f;
                controller.correctCount = 23;
                act(controller);
            }),
            (0.7f + at, Nothing)]);

    /// <summary>
    /// The longest wait here is 14 s, and loading plus steps must fit within LookPlayer's limit of
    /// 3600 frames.
    /// </summary>
    private static IEnumerable<Look> SnakeAndDuel() =>
    [
        Mode("snake-play", PlayMode.Snake, [(3f, Nothing)]),
        Mode("boggle-entry", PlayMode.Boggle, [(2f, Nothing)]),
        Mode("boggle-help", PlayMode.Boggle, [(1f, () => (SceneNavigator.CurrentController as Tallyfern.Game.Modes.Boggle.Page.BoggleGame)?.OnHowPlayClicked()), (2.5f, Nothing)]),
        // The duel as a player meets it: the match dialog finding the opponent, the board on the opening turns, and
        // a won duel's result with its gift bar.
        Mode("boggle-match", PlayMode.Boggle, [(1f, EnterDuel), (2.2f, Nothing)]),
        Mode("boggle-board", PlayMode.Boggle, [(1f, EnterDuel), (14f, Nothing)]),
        Mode("boggle-result", PlayMode.Boggle, [(1f, () => DialogManager.ShowDialog(BoggleDialogNames.Result, new BoggleResContext
        {
            Score = 128, FindCount = 11, RobotoScore = 96, RobotoFindCount = 8, name = "Fern", robotoname = "Guest 1216",
        }, DialogShowMode.kStack)), (9.5f, Nothing)]),
    ];

    private static void EnterDuel() => (SceneNavigator.CurrentController as Tallyfern.Game.Modes.Boggle.Page.BoggleGame)?.OnEnterClicked();

    /// <summary>
    /// Pictures fall at 1.9 s, 0.7 plus the default 1.2, except "popup", which passes 0.4 and is
    /// taken at 1.1 s.
    /// </summary>
    private static IEnumerable<Look> RoundDialogs() =>
    [
        Round("continue", c => c.ShowContinueDialog()),
        Round("result", c =>
        {
            // A stored best of 480 stands above the 230 that Round sets. "record" makes the same
            // call without storing a best, which is the only difference between the two.
            LocalPrefs.SetInt(PrefKeys.MOLE_BEST_SCORE, 480);
            c.ShowRestartDialog();
        }),
        Round("record", c => c.ShowRestartDialog()),
        Round("pause", c => c.OnPauseClicked()),
        Round("popup", c =>
        {
            c.OnRoundWillFinish(false);
            NumberAnim.instance?.Show(10);
        }, 0.4f),
    ];
}
