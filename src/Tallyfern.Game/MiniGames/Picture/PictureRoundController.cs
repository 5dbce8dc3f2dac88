using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.MiniGames.Common.Rounds;

namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>
/// The picture games' rounds (Find word, Pic2Word, Lenovo): each round lays one level out on the game's board, and
/// on a time-out the board stops taking input, so an answer given after it neither scores nor costs a heart.
/// </summary>
public abstract class PictureRoundController : RoundGameController
{
    private bool _loaded;

    public abstract PictureGame Game { get; }

    public override RoundGameRules Rules => Game;

    /// <summary>Loads the game's level file; false when it cannot be played.</summary>
    protected abstract bool LoadLevels();

    /// <summary>Takes the loader's next level as the current one; the current one stays when <paramref name="takeNext"/> is false.</summary>
    protected abstract void TakeLevel(bool takeNext);

    /// <summary>Lays the current level out on the board.</summary>
    protected abstract void ShowLevel();

    /// <summary>The time ran out: the board stops taking input (and Pic2Word's board reports the lost round itself).</summary>
    protected abstract void CloseBoard();

    /// <summary>Whether the board reports a time-out itself (Pic2Word); otherwise the frame sends both round events.</summary>
    protected virtual bool BoardReportsTimeOut => false;

    /// <summary>Every round's set-up before its level is shown (Find word hides its block mask).</summary>
    protected virtual void OnRoundStarting()
    {
    }

    /// <summary>After a game's first level is on the board (the guides start here).</summary>
    protected virtual void OnFirstRoundShown()
    {
    }

    protected override void InitializeGame() => _loaded = LoadLevels();

    protected override bool LevelsLoaded => _loaded;

    protected override void ShowFirstRound()
    {
        RefreshLevel(takeNext: true);
        OnFirstRoundShown();
    }

    protected override void ShowNextRound() => RefreshLevel(takeNext: true);

    protected override void ShowRevivedRound() => RefreshLevel(takeNext: false);

    /// <summary>Lays out the next round: a new level or, after a revive, the lost one again; later rounds are timed.</summary>
    public void RefreshLevel(bool takeNext)
    {
        BeginRound();
        OnRoundStarting();
        TakeLevel(takeNext);
        ShowLevel();
        if (roundLevel > 1) StartRoundTimer();
    }

    protected override void OnRoundTimedOut()
    {
        if (IsRoundDecided || IsGameOver) return;
        CloseBoard();
        if (BoardReportsTimeOut) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, false);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, false);
    }
}
