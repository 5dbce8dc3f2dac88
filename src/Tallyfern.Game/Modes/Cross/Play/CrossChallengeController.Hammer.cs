/*
 * Runs one hammer use through three event handlers that the controller subscribes in Initialize.
 * The button press either opens the shop or shows the selectable pan tiles; locking a tile records
 * its letter and starts the strike; completion updates the progress record, shows the result,
 * saves and charges. The handlers share the progress record's list of struck letters, which the
 * first reads to filter tiles and the second extends.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop.Props;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Modes.Cross.Play;

// The hammer in the crossword: every tile is an answer letter, so a strike always shows that letter in the grid.
// Letters already struck in this puzzle are not offered again; the grid is saved after each strike.
public sealed partial class CrossChallengeController
{
    public const string AllShownTip = "You have got all answers containing";

    private readonly List<GameObject> _hammerTargets = new();

    private Puzzle.Hammer.Hammer? HammerView => hud is { } h && h.hammer.IsAlive() ? h.hammer : null;

    private void OnUseHammer(bool guiding)
    {
        UserBehaviorReporter.recordUserBehavior("Play_hammer");
        // While props are free the count is not checked here and nothing is deducted on
        // completion, so a player with 0 hammers can still strike.
        if (!IAPGuideManager.IsPropFree() && ConsumableManager.GetBombs() <= 0)
        {
            DialogManager.ShowDialog(ShopDialogNames.BuyPropGroup, new BuyPropGroupContext(BuyPropType.Bomb), DialogShowMode.kStack);
            hud?.HammerHintComplete();
        }
        else if (HammerView is { } hammer && pan.IsAlive())
        {
            var used = UsedHammerLetters();
            _hammerTargets.Clear();
            // Matching is by letter, not by tile: once one E is struck, every E tile on the pan
            // drops out.
            foreach (var box in pan!.letterBoxes)
                if (box.IsAlive() && box.GameObject.ActiveSelf && !used.Contains(box.Letter)) _hammerTargets.Add(box.GameObject);
            GameObject? button = hud?.bombButton is { } b && b.IsAlive() ? b.GameObject : null;
            if (!guiding && button is not null) _hammerTargets.Add(button);
            hammer.ShowSelectViewAnim(_hammerTargets, button, guiding);
        }
        AppGlobals.PlatformAPI.ReportEvent("cross_page", "click_hammer", currentLevelOrdinal.ToString(CultureInfo.InvariantCulture));
    }

    private void OnUseHammerLockTarget(LetterBox box)
    {
        // A non-null currentData means the hammer already holds a strike, so a second lock is
        // ignored before it can record another letter.
        if (HammerView is not { } hammer || !box.IsAlive() || !board.IsAlive() || hammer.currentData is not null) return;
        UsedHammerLetters().Add(box.Letter);
        UserBehaviorReporter.recordUserBehavior("Play_use_hammer");
        hammer.HideSelectViewAnim(null);
        hammer.Beat(box, false, false, true, board!.IsThisLetterAllShown(box.Letter));
        LevelPlayStats.Instance.RecordUseBomb(currentLevelOrdinal, GameType.CrossChallenge);
    }

    private void OnUseHammerComplete(HammerTarget strike)
    {
        var box = strike.Box;
        // Leaving here skips the save and the charge below, so a strike whose tile or pan is gone
        // by now costs nothing.
        if (!box.IsAlive() || !pan.IsAlive()) return;
        // Copies the level's whole frozen set, whichever letter was struck; it becomes empty when
        // no level is loaded.
        if (currentProgressInfo is { } progress) progress.unfrozenLetters = gameLevelInfo?.frozenLetters ?? "";
        pan!.BoxesJumpAnim(box);
        if (strike.isLetterAllShown)
        {
            TipController.ShowTip(AllShownTip);
            hud?.HammerHintComplete();
        }
        else AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HAMMER_HINT, box);
        CrossDataManager.SaveLevelProgress();
        // Every strike costs one hammer, one on a letter that already shows everywhere too.
        if (!IAPGuideManager.IsPropFree())
        {
            ConsumableManager.AddBombs(-1, true, true);
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UPDATE_PROPS);
        }
    }

    private List<string> UsedHammerLetters()
    {
        // Without a progress record the caller gets a throwaway list: no tile is filtered out, and
        // a letter added to it is lost.
        if (currentProgressInfo is not { } progress) return new List<string>();
        return progress.usedHammerLetters ??= new List<string>();
    }
}
