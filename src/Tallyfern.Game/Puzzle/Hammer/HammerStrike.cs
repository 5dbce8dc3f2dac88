using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Hammer;

/// <summary>
/// What a strike does to the pan: a chained tile is freed (and no chain of the level comes back), a decoy tile
/// is blown up and its letter counted as destroyed, and any other tile asks the board to reveal its letter. The
/// other tiles hop.
/// </summary>
public static class HammerStrike
{
    public enum Outcome
    {
        None,
        ChainBroken,
        DecoyDestroyed,
        LetterRevealed,
    }

    public static Outcome Apply<TAnswer>(OperatingZone<TAnswer> pan, LetterBox box, bool frozen) where TAnswer : class, ILevelAnswer
    {
        ArgumentNullException.ThrowIfNull(pan);
        if (box is null || !pan.letterBoxes.Contains(box)) return Outcome.None;
        Outcome outcome;
        if (frozen || box.IsFrozen)
        {
            pan.UnfreezeByHammer(box);
            outcome = Outcome.ChainBroken;
        }
        else if (pan.IsRemovableLetter(box) && pan.progressInfo is { } progress && pan.RemainingDecoys > 0)
        {
            progress.removedLetters += box.Letter;
            box.Bomb();
            outcome = Outcome.DecoyDestroyed;
        }
        else
        {
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HAMMER_HINT, box);
            outcome = Outcome.LetterRevealed;
        }
        pan.BoxesJumpAnim(box);
        return outcome;
    }
}
