using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// The hammer from the player's side: the button opens the choice of tiles (buying a hammer first when the stock
/// is empty), a tapped tile is struck, and the strike frees a chain, blows up a decoy or reveals the letter.
/// Every strike takes one hammer, and releases the level's chains in the saved progress.
/// </summary>
public sealed class HammerUseFlow : Behaviour
{
    public const string AllShownTip = "You have got all answers containing";

    public MainHud? hud;
    public Pan.Pan? pan;

    private readonly List<GameObject> _targets = new();
    private EventSubscriptions? _events;

    protected override void Awake() =>
        _events ??= new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.USE_HAMMER, OnUseHammer)
            .On(AppEventNames.HAMMER_LOCK_TARGET, OnUseHammerLockTarget)
            .On(AppEventNames.USE_HAMMER_COMPLETE, OnUseHammerComplete);

    protected override void OnDestroy()
    {
        _events?.Dispose();
        _events = null;
    }

    private Hammer.Hammer? HammerView => hud is { } h && h.hammer.IsAlive() ? h.hammer : null;

    private int Level => hud?.currentLevel ?? LevelController.Instance?.CurrentLevel ?? 0;

    private void OnUseHammer(bool guiding)
    {
        UserBehaviorReporter.recordUserBehavior("Play_hammer");
        if (IAPGuideManager.IsPropFree() || ConsumableManager.GetBombs() >= 1)
        {
            OpenSelection(guiding);
        }
        else if (ConsumableManager.GetCredits() >= PropPrices.Hammer)
        {
            UserBehaviorReporter.recordUserBehavior("Play_buy_hammer");
            SoundHelper.PlaySound(SoundNames.COINS_COST);
            ConsumableManager.AddBombs(1, true, true);
            ConsumableManager.AddCredits(-PropPrices.Hammer, "buy_hammer", true, true);
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.USE_HAMMER, false);
            if (hud is not null) hud.isHammerHintComplete = false;
            IAPGuideManager.SetPropCosumed();
        }
        else
        {
            PropShop.Open(PropUseType.Bomb);
            if (hud is not null) hud.isHammerHintComplete = true;
        }
        MainHud.PressReport("click_hammer", Level);
    }

    private void OpenSelection(bool guiding)
    {
        if (HammerView is not { } hammer || !pan.IsAlive()) return;
        var used = UsedLetters();
        _targets.Clear();
        foreach (var box in pan!.letterBoxes)
        {
            if (!box.IsAlive() || !box.GameObject.ActiveSelf) continue;
            if (pan.IsRemovableLetter(box) || used is null || !used.Contains(box.Letter)) _targets.Add(box.GameObject);
        }
        GameObject? button = hud?.bombButton is { } b && b.IsAlive() ? b.GameObject : null;
        if (!guiding && button is not null) _targets.Add(button);
        hammer.ShowSelectViewAnim(_targets, button, guiding);
    }

    private void OnUseHammerLockTarget(LetterBox box)
    {
        if (HammerView is not { } hammer || !box.IsAlive() || !pan.IsAlive() || hammer.currentData is not null) return;
        bool frozen = box.IsFrozen;
        // A chained tile stays a target: its letter is only spent once a plain strike used it.
        if (!frozen && UsedLetters() is { } used) used.Add(box.Letter);
        UserBehaviorReporter.recordUserBehavior("Play_use_hammer");
        hammer.HideSelectViewAnim(null);
        bool decoy = !frozen && pan!.IsRemovableLetter(box);
        bool normal = !frozen && !decoy;
        bool allShown = normal && WordRegion.instance is { } board && board.IsThisLetterAllShown(box.Letter);
        hammer.Beat(box, frozen, false, normal, allShown);
        LevelPlayStats.Instance.RecordUseBomb(Level, GameType.Main);
        LevelController.Instance?.UserData.RecordUsedProp(PropUseType.Bomb);
    }

    private void OnUseHammerComplete(HammerTarget strike)
    {
        var (box, frozen, normal, allShown) = (strike.Box, strike.Frozen, strike.isNormalLetterBox, strike.isLetterAllShown);
        if (!box.IsAlive() || !pan.IsAlive()) return;
        // Every strike releases the level's chains in its saved progress: the pan lays no chain again once the
        // level's frozen letters count as unfrozen (at the next shuffle, rebuild or resume).
        if (pan!.levelInfo is { } level && pan.progressInfo is { } progress) progress.unfrozenLetters = level.frozenLetters ?? "";
        bool struck = true;
        if (normal && allShown)
        {
            pan.BoxesJumpAnim(box);
            TipController.ShowTip(AllShownTip);
            hud?.HammerHintComplete();
        }
        else
        {
            // A tile that is not on the pan any more was never struck.
            struck = HammerStrike.Apply(pan, box, frozen) != HammerStrike.Outcome.None;
        }
        if (pan.progressInfo is GameProgressPanView view) GameServices.Get<IBoardServices>().SaveProgress(view.Record);
        // Every strike costs one hammer, one on a letter whose answers all show too.
        if (struck && !IAPGuideManager.IsPropFree())
        {
            ConsumableManager.AddBombs(-1, true, true);
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UPDATE_PROPS);
        }
    }

    private List<string>? UsedLetters()
    {
        if (pan?.progressInfo is not GameProgressPanView view) return null;
        return view.Record.usedHammerLetters ??= new List<string>();
    }

}
