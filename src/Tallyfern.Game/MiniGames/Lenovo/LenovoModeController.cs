/*
 * Runs the guide hands, instruction and marks around a PieceOperatingZone, which judges the pieces
 * and raises the round events. TakeLevel picks a level and ShowLevel passes it to the zone;
 * touches and fitting pieces come back as dispatcher events. A touch hides both hands, and a
 * fitting piece may then start the second one. A non-null guideSeq or guideSeq2 means that its
 * hand was started and not yet hidden through Hide.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>
/// Lenovo: drag every piece that belongs to the word's picture onto the target, as round 1's instruction says. On the
/// first visit a hand shows how to drag the first piece; after the first fitting piece a second hand shows the next.
/// Touching the board hides them.
/// </summary>
public sealed class LenovoModeController : PictureRoundController
{
    public const float GuideMoveSeconds = 2f;
    public const float GuideRestSeconds = 0.5f;
    public const int GuidePlays = 5;

    /// <summary>Round 1's instruction, with the level's word.</summary>
    public const string InstructionFormat = "Build the {0}: drag its pieces into the frame!";

    public PieceOperatingZone? board;
    public RectTransform? guideHand, guideHand2, guideTarget;
    public GameObject? markParent;
    public bool isGuide1Shown, isGuide2Shown;
    public Sequence? guideSeq, guideSeq2;

    public LenovoLevelLoader levelLoader = new();
    public LenovoLevelConfig? levelInfo;

    public override PictureGame Game => PictureGame.Lenovo;

    protected override void OnInitializeEvents(EventSubscriptions events) => events
        .On(AppEventNames.LENOVO_PIECE_RESULT, OnLenovoPieceResult)
        .On(AppEventNames.LENOVO_POINT_DOWN, OnLenovoPointDown);

    public override void Deinitialize()
    {
        base.Deinitialize();
        HideGuide();
        HideGuide2();
    }

    protected override bool LoadLevels()
    {
        levelLoader.LoadLevels();
        return !levelLoader.Failed;
    }

    protected override void TakeLevel(bool takeNext)
    {
        // Without takeNext the current level stays and is played again; the first call has none,
        // so it takes one either way.
        if (takeNext || levelInfo is null) levelInfo = levelLoader.GetNextLevel();
    }

    protected override void ShowLevel()
    {
        if (levelInfo is null) return;
        board?.UpdateLevel(levelInfo);
        if (guideText is not null) guideText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, InstructionFormat, levelInfo.word);
    }

    protected override void CloseBoard() => board?.Close();

    protected override void OnRoundDecided(bool won) => ShowMark(won);

    protected override void OnFirstRoundShown()
    {
        if (!LocalPrefs.GetBool(PrefKeys.DONE_LENOVO_GUIDE)) ShowGuide();
    }

    public void ShowMark(bool won)
    {
        // No callback is passed, because the zone schedules ROUND_FINISHED itself after judging a
        // piece; raising it here too would report that round twice.
        PictureMark.Show(markParent ?? GameObject, won, Vector2.Zero, null);
        SoundHelper.PlaySound(won ? SoundNames.TRUE_WORD : SoundNames.ERROR);
    }

    public void ShowGuide()
    {
        guideSeq = PlayHand(guideHand);
        isGuide1Shown = true;
    }

    public void ShowGuide2()
    {
        guideSeq2 = PlayHand(guideHand2);
        isGuide2Shown = true;
    }

    /// <summary>The hand runs to the target (2 s), rests (0.5 s), five times, then hides; the guide counts as run at its start.</summary>
    private Sequence? PlayHand(RectTransform? hand)
    {
        // Saved before the hand moves, so a guide cut short by a touch is not repeated on a later
        // visit. From then on the level loader no longer keeps the first level in front.
        LocalPrefs.SetBool(PrefKeys.DONE_LENOVO_GUIDE, true);
        LocalPrefs.Save();
        if (hand is null || guideTarget is null) return null;
        var start = hand.AnchoredPosition;
        var end = guideTarget.AnchoredPosition;
        hand.GameObject.SetActive(true);
        var sequence = Tweens.Sequence().SetTarget(hand);
        // Five plays of 2 s plus 0.5 s take 12.5 s. The callback returns the hand to its start
        // before each run, since the previous run left it on the target.
        for (int i = 0; i < GuidePlays; i++)
        {
            sequence.AppendCallback(() => hand.AnchoredPosition = start);
            sequence.Append(hand.AnchorMoveTo(end, GuideMoveSeconds));
            sequence.AppendInterval(GuideRestSeconds);
        }
        sequence.OnComplete(() =>
        {
            hand.AnchoredPosition = start;
            hand.GameObject.SetActive(false);
        });
        return sequence;
    }

    public void HideGuide() => Hide(guideHand, ref guideSeq);

    public void HideGuide2() => Hide(guideHand2, ref guideSeq2);

    private static void Hide(RectTransform? hand, ref Sequence? sequence)
    {
        // Null means this hand was not started or is already hidden, so repeated calls do nothing.
        if (sequence is null) return;
        sequence.Kill();
        sequence = null;
        hand?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The zone raises this for a touch on a ready board before it looks for a piece there, so
    /// touching an empty spot hides the hands too.
    /// </summary>
    public void OnLenovoPointDown()
    {
        HideGuide();
        HideGuide2();
    }

    public void OnLenovoPieceResult(bool placed)
    {
        // The touch that picked up the piece has already hidden the first hand. Nothing in this
        // class clears the flags, so later fitting pieces do not start the second hand again.
        if (placed && isGuide1Shown && !isGuide2Shown) ShowGuide2();
    }
}
