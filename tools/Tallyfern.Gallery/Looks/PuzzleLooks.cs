/*
 * Lists the looks of main level 41, where a timed step starts a reveal or an ad and a closing idle
 * step marks the moment to show. Reveals and Ads hold the lists, while Reveal and Ad add the
 * player's saved values, the way into the level and, for ads, how the simulated ads answer. The
 * steps act on the running game through its HUD, its dialogs and its event dispatcher, so their
 * order matters: a dialog must be open before a later step can press its button. All step times of
 * a look count on one clock, so the age of an animation is the difference between two steps.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.FreeCoins;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// A main level: the letter cells' reveals (a found word's pop, a hint's spark, a big hint's beams) at moments of
/// their animations, and the ad screen and video dialogs over it. The clock starts once the level is playable.
/// </summary>
internal static class PuzzleLooks
{
    public static IEnumerable<Look> All() => Reveals().Concat(Ads());

    /// <summary>
    /// Saved values shared by all the reveals: level 41 is current with 40 passed, and there are
    /// hints of both kinds in stock for the Hint and BigHint steps to use.
    /// </summary>
    private static readonly Dictionary<string, int> RevealPlayer = new()
    {
        ["usr_cur_lvl"] = 41,
        ["usr_max_passed_lvl"] = 40,
        ["usr_hint_amount"] = 3,
        ["usr_big_hint_amount"] = 3,
        ["usr_credit_amount"] = 200,
    };

    /// <summary>
    /// Without a HUD the press is silently skipped and the look simply shows no reveal.
    /// </summary>
    private static void Hint() => MainHud.instance?.OnHintButtonPressed();

    private static void BigHint() => MainHud.instance?.OnBigHintClicked();

    /// <summary>The first hidden answer, as the word relay hands it to the board.</summary>
    private static void FindWord()
    {
        // Outside a main level, or before its board exists, there is no word to find, so the step
        // does nothing.
        if (SceneNavigator.CurrentController is not MainController { board: { } board }) return;
        var answer = board.wordAnswers.FirstOrDefault(a => !a.IsShown)?.answerInfo?.word;
        if (answer is null) return;
        // The indices stand for the swiped letters in order, so a four-letter answer is sent with
        // 0, 1, 2, 3. Going through the event lets the board's own answer check start the pop.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER, new SwipedWord(answer, Enumerable.Range(0, answer.Length).ToArray()));
    }

    /// <summary>Level 41 with the shared random seeded, so each picture of a sequence has the same level and cells.</summary>
    private static Look Reveal(string name, Action act, float at) => new(name, [(0.3f, act), (at, Nothing)])
    {
        Ints = RevealPlayer,
        Ready = IntoLevel(41),
        Settle = 0.5f,
        SetUp = static _ => Tallyfern.Game.GameServices.Get<Tallyfern.Game.Framework.Util.RandomUtil.State>().Shared = new Random(41),
    };

    /// <summary>
    /// The action always runs at 0.3, so subtract that to get the age of the animation:
    /// reveal-pop-1 at 0.7 is 0.4 seconds into the pop, and reveal-bighint-6 at 5.5 is 5.2 seconds
    /// into the big hint. If an animation's timing changes, these times have to move with it.
    /// </summary>
    private static IEnumerable<Look> Reveals() =>
    [
        Reveal("reveal-pop-1", FindWord, 0.7f), Reveal("reveal-pop-2", FindWord, 0.95f), Reveal("reveal-pop-3", FindWord, 1.4f),
        Reveal("reveal-hint-1", Hint, 0.5f), Reveal("reveal-hint-2", Hint, 0.8f), Reveal("reveal-hint-3", Hint, 1.15f),
        Reveal("reveal-hint-4", Hint, 1.55f), Reveal("reveal-hint-5", Hint, 1.85f), Reveal("reveal-hint-6", Hint, 2.6f),
        Reveal("reveal-bighint-1", BigHint, 0.6f), Reveal("reveal-bighint-2", BigHint, 1.3f), Reveal("reveal-bighint-3", BigHint, 2.05f),
        Reveal("reveal-bighint-4", BigHint, 2.6f), Reveal("reveal-bighint-5", BigHint, 3.4f), Reveal("reveal-bighint-6", BigHint, 5.5f),
    ];

    /// <summary>
    /// For steps that need the HUD to exist: using it without one throws, whereas Hint and BigHint
    /// do nothing then.
    /// </summary>
    private static MainHud Hud => MainHud.instance!;

    private static void FreeHint() => Hud.OnFreeHintClicked();

    /// <summary>
    /// Works only while the free-coins dialog is on top, so a FreeHint step has to come first; with
    /// another dialog or none on top, nothing is pressed.
    /// </summary>
    private static void Watch() => (DialogManager.Top as FreeCoinsDialog)?.OnWatchClicked();

    private static void Open(string name) => DialogManager.ShowDialog(name, null, DialogShowMode.kStack);

    /// <summary>
    /// Puts the watch-ad row on the level's HUD without opening a dialog, centred on its anchor,
    /// and starts it with Init only once it is placed.
    /// </summary>
    private static void PlaceWatchRow()
    {
        var row = WatchAdItemTemplate.Build(Hud.GameObject);
        row.RectTransform!.AnchoredPosition = System.Numerics.Vector2.Zero;
        row.Init();
    }

    /// <summary>Level 41 played from start-up (the main page's cover already seen), the ads answering as <paramref name="mode"/> says.</summary>
    private static Look Ad(string name, SimulatedAdMode mode, float delay, params (float, Action)[] steps) => new(name, steps)
    {
        Ints = new Dictionary<string, int>
        {
            ["usr_cur_lvl"] = 41, ["usr_max_passed_lvl"] = 40, ["usr_credit_amount"] = 120, [PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW] = 1,
        },
        Ready = IntoLevel(41),
        Ads = mode,
        AdLoadDelaySeconds = delay,
    };

    /// <summary>
    /// The ad looks differ mainly in mode and delay. The 30-second delay keeps the ad loading at
    /// 2.0, long after the press at 1.3. The rewarded and earned looks run the same steps and stop
    /// 1.2 and 3.7 seconds after that press. The interstitial is loaded at 0.2 so that it can be
    /// shown at 0.5, and its lambdas read the ad bridge when the step runs, not when this list is
    /// built.
    /// </summary>
    private static IEnumerable<Look> Ads() =>
    [
        Ad("ads-free-coins", SimulatedAdMode.Watch, 0f, (0.5f, FreeHint), (1.5f, Nothing)),
        Ad("ads-free-coins-loading", SimulatedAdMode.Watch, 30f, (0.5f, FreeHint), (1.3f, Watch), (2.0f, Nothing)),
        Ad("ads-screen-rewarded", SimulatedAdMode.Watch, 0f, (0.5f, FreeHint), (1.3f, Watch), (2.5f, Nothing)),
        Ad("ads-screen-earned", SimulatedAdMode.Watch, 0f, (0.5f, FreeHint), (1.3f, Watch), (5.0f, Nothing)),
        Ad("ads-screen-interstitial", SimulatedAdMode.Watch, 0f,
            (0.2f, () => AdBridge.Instance!.LoadAd(AdPlacement.Interstitial)), (0.5f, () => AdService.ShowAd(AdPlacement.Interstitial)), (1.2f, Nothing)),
        Ad("ads-success", SimulatedAdMode.Reward, 0f, (0.5f, FreeHint), (1.3f, Watch), (2.5f, Nothing)),
        Ad("ads-failed", SimulatedAdMode.Skip, 0f, (0.5f, FreeHint), (1.3f, Watch), (2.5f, Nothing)),
        Ad("ads-video-reminder", SimulatedAdMode.Watch, 0f, (0.5f, () => Open(FreeCoinsDialogNames.VideoFailureReminder)), (1.5f, Nothing)),
        Ad("ads-shop-free-coins", SimulatedAdMode.Watch, 0f, (0.5f, () => Open(FreeCoinsDialogNames.ShopFreeCoins)), (1.5f, Nothing)),
        Ad("ads-watch-row", SimulatedAdMode.Watch, 0f, (0.5f, PlaceWatchRow), (1.0f, Nothing)),
    ];
}
