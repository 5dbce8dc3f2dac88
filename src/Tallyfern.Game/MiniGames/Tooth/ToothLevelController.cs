using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// The Tooth game: steer the carriage over the tooth with the misspelled word and drop the pincer to pull it out.
/// A round starts once the board has slid in; the first visit's first round runs under the tutorial, which lets the
/// carriage and then the taps loose, and the pause button answers only once the tutorial is done.
/// </summary>
public sealed class ToothLevelController : WordTapController
{
    public ToothPlatformer? platformer;

    public override WordTapGame Game => WordTapGame.Tooth;

    private ToothLevelOperatingZone? Board => operatingZone as ToothLevelOperatingZone;

    protected override void OnInitializeEvents(EventSubscriptions events)
    {
        base.OnInitializeEvents(events);
        events
        .On(AppEventNames.TOOTH_CAN_MOVE, OnToothCanMove)
        .On(AppEventNames.TOOTH_INTERACTABLE, OnToothInteractable);
    }

    protected override void InitializeGame()
    {
        platformer ??= GameObject.GetComponentInChildren<ToothPlatformer>();
        platformer?.Initialize();
        if (Board is { } board) board.Initialize(platformer);
        else operatingZone?.Initialize();
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        platformer?.Deinitialize();
    }

    protected override void OnBoardSet() => platformer?.ResetPincer();

    protected override void OnAllReady()
    {
        if (IsRoundDecided || IsGameOver) return;
        if (ToothLevelGuide.IsDone())
        {
            operatingZone?.ShowItems();
            if (platformer is not null) platformer.CanMove = true;
        }
        else if (roundLevel == 1) ToothLevelGuide.instance?.Show(new ToothGuideContext(ToothGuideState.Tip));
        if (roundLevel >= 2) StartRoundTimer();
    }

    protected override void OnRoundDecided(bool won)
    {
        if (platformer is not null) platformer.CanMove = false;
    }

    protected override bool CanPause => ToothLevelGuide.IsDone();

    private void OnToothCanMove(bool canMove)
    {
        if (platformer is not null) platformer.CanMove = canMove;
    }

    private void OnToothInteractable(bool interactable)
    {
        if (interactable) operatingZone?.ShowItems();
    }
}
