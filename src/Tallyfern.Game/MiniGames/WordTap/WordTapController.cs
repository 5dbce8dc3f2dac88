using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Common.Rounds;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// The word-tap games' rounds (Whac-a-mole, Nail it, Tooth): each round the board shows one level's words on its
/// items and one tap decides it. Nail it and Tooth slide the old board out and the new one in between rounds.
/// </summary>
/// <remarks>A game derives from this with its <see cref="Game"/> and plugs its board in as <see cref="operatingZone"/>.</remarks>
public abstract class WordTapController : RoundGameController
{
    public const float SlideOutSeconds = 0.4f;
    public const float SlideInSeconds = 0.35f;
    public const float AllReadyDelay = 0.3f;

    public IWordTapBoard? operatingZone;
    public MiscLevel? levelInfo;

    private IMiscLevelLoader? _loader;

    /// <summary>The game: its mode, keys, loader, countdown column and the table of where the three differ.</summary>
    public abstract WordTapGame Game { get; }

    public override RoundGameRules Rules => Game;

    protected override void OnInitializeEvents(EventSubscriptions events) => events.On(AppEventNames.GAME_IS_READY, OnGameIsReady);

    /// <summary>The board's <c>Initialize</c>; Tooth hands it the carriage first.</summary>
    protected override void InitializeGame() => operatingZone?.Initialize();

    public override void Deinitialize()
    {
        base.Deinitialize();
        operatingZone?.Deinitialize();
    }

    public override IEnumerator DoAsyncAction()
    {
        _loader = Game.NewLoader();
        var load = MiscLevelManager.LoadLevels(_loader);
        while (load.MoveNext()) yield return load.Current;
    }

    protected override bool LevelsLoaded => _loader is not MiscLevelLoader { Failed: true };

    protected override void ShowFirstRound() =>
        RefreshLevel(takeNext: Game.TakesNextLevelOnLoad, slide: Game.Slides && !Game.TakesNextLevelOnLoad);

    protected override void ShowNextRound() => RefreshLevel(takeNext: true, slide: Game.Slides);

    protected override void ShowRevivedRound() => RefreshLevel(takeNext: false, slide: false);

    /// <summary>Lays out the next round: a new level or the same one again, sliding the old board out when asked.</summary>
    public void RefreshLevel(bool takeNext, bool slide = false)
    {
        BeginRound();
        if (takeNext || levelInfo is null) levelInfo = MiscLevelManager.GetNextLevel();
        var board = operatingZone;
        GameObject? copy = null;
        if (slide && Game.Slides && board?.myTransform is { } rect && rect.Transform.Parent is { } parent)
        {
            copy = board.CopyForSlide(parent);
            copy?.Transform.SetSiblingIndex(rect.Transform.GetSiblingIndex());
        }
        board?.SetData(levelInfo, roundLevel > 1);
        OnBoardSet();
        int round = RoundShown;
        if (copy is not null && board?.myTransform is { } moving)
        {
            float w = moving.Rect.Width, y = moving.AnchoredPosition.Y;
            moving.AnchoredPosition = new Vector2(w, y);
            var outgoing = copy.RectTransform;
            if (outgoing is not null)
            {
                outgoing.AnchoredPosition = new Vector2(0f, y);
                outgoing.AnchorMoveTo(new Vector2(-w, y), SlideOutSeconds).OnComplete(() =>
                {
                    GameObject.Destroy(copy);
                    if (!Game.StartsOnGameIsReady && round == RoundShown) OnAllReady();
                });
            }
            moving.AnchorMoveTo(new Vector2(0f, y), SlideInSeconds);
        }
        else if (!Game.StartsOnGameIsReady)
            DelayedTask.Schedule(AllReadyDelay, () => { if (round == RoundShown) OnAllReady(); }, this);
    }

    /// <summary>After the board took the round's words (Tooth resets its pincer here).</summary>
    protected virtual void OnBoardSet()
    {
    }

    /// <summary>Whac-a-mole and Nail it: the words are laid out.</summary>
    public void OnGameIsReady()
    {
        if (!Game.StartsOnGameIsReady || IsRoundDecided || IsGameOver) return;
        operatingZone?.ShowItems();
        if (Game.GuideFlagKey is { } guide && !LocalPrefs.GetBool(guide)) operatingZone?.ShowGuide();
        if (roundLevel > 1) StartRoundTimer();
    }

    /// <summary>Tooth's round start, once the board has slid in; the base shows the items and times later rounds.</summary>
    protected virtual void OnAllReady()
    {
        if (IsRoundDecided || IsGameOver) return;
        operatingZone?.ShowItems();
        if (roundLevel >= 2) StartRoundTimer();
    }

    /// <summary>The "+10" pops over the item picked.</summary>
    protected override Vector3? ScoreAt => operatingZone?.PickedAt;

    /// <summary>The items go down; the board reports the lost round unless a right tap lands in its short grace.</summary>
    protected override void OnRoundTimedOut() => operatingZone?.HideItems();

    /// <summary>Whac-a-mole freezes its moles while the pause dialog shows and lets them go on resume.</summary>
    protected override void PrepareHomePause(ModePauseContext context)
    {
        if (!Game.FreezesItemsOnPause || operatingZone is not { } board) return;
        board.pauseItems();
        context.Callback = board.resumeItems;
    }
}
