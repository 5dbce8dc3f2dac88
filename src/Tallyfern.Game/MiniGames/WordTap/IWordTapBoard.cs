using Tallyfern.Engine;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// What the word-tap frame asks of a game's board (moles, nails, teeth). The board lays a round's words on its items,
/// takes the one tap, and reports the round with "roundWillFinish" as soon as it is decided and "roundFinished" after
/// its result animation (Whac-a-mole and Nail it also send "gameIsReady" once the words are laid out). Its delayed
/// steps are hosted by the board and end with <see cref="Deinitialize"/>.
/// </summary>
public interface IWordTapBoard
{
    /// <summary>The board's own rectangle, slid between rounds by games that slide.</summary>
    RectTransform? myTransform { get; }

    void Initialize();

    void Deinitialize();

    /// <summary>Lays the level's words out (the board reshuffles them); <paramref name="isLaterRound"/> is false in a game's first round.</summary>
    void SetData(MiscLevel level, bool isLaterRound);

    /// <summary>Brings the items up and lets them take a tap.</summary>
    void ShowItems();

    /// <summary>The first-tap hint, while the game's guide flag is unset.</summary>
    void ShowGuide();

    /// <summary>The round's time ran out.</summary>
    void HideItems();

    /// <summary>Freezes the items' animations and taps while the pause dialog shows.</summary>
    void pauseItems();

    /// <summary>Lets them run again; a decided round stays closed to taps.</summary>
    void resumeItems();

    /// <summary>
    /// A still copy of the board as it looks now, made under <paramref name="parent"/> to slide out while the board slides
    /// in with the next round: never initialised, taking no taps and listening to nothing. Null for a board that
    /// does not slide.
    /// </summary>
    GameObject? CopyForSlide(Transform parent);

    /// <summary>Where the round's pick was made (world), for the "+10" to pop there; null before a pick.</summary>
    System.Numerics.Vector3? PickedAt => null;
}
