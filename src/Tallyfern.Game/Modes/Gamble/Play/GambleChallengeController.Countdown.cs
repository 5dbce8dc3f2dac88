using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Play;

// The chapter's countdown: polled each fixed step against the stored end on the server clock, so it keeps running
// while the game is in the background; the last ten seconds pulse a warning and show the seconds large. It counts
// only while the player can swipe: its 90 s start when the chapter's first letters are in, and while a solved word
// reveals and clears, the next word's letters fly in, or the leave question covers the board, the stored end moves
// on with the clock.
public sealed partial class GambleChallengeController
{
    public const int WarningSeconds = 10;
    public const float WarningAlpha = 0.65f;

    /// <summary>Texts of "m:ss" made once, so a steady frame formats nothing.</summary>
    private static readonly string[] CountdownTexts = MakeTexts(600, CountdownText);

    private static readonly string[] SecondTexts = MakeTexts(WarningSeconds + 1, static s => s.ToString(CultureInfo.InvariantCulture));

    public Text? coundownText;

    /// <summary>The large seconds of the last ten seconds.</summary>
    public Text? countDwonTextFinal;

    /// <summary>The overlay that pulses red in the last ten seconds.</summary>
    public CanvasGroup? warningBg;

    public Sequence? warningBySequence;

    /// <summary>The countdown is stopped (time up, chapter won, or leaving); nothing runs before the first chapter entry.</summary>
    public bool IsCountDownOver = true;

    /// <summary>How long a new word's letters take to fly in (the pan's wait and move), held off the clock.</summary>
    public const float FlyInSeconds = 0.45f;

    private int _shownLeft = -1;
    private int _shownFinal = -1;

    /// <summary>A solved word is revealing and clearing; the next word is not in yet.</summary>
    private bool _wordSolving;

    /// <summary>Time still to hold while a new word's letters fly in.</summary>
    private float _flyInLeft;

    /// <summary>The whole seconds left when the clock began to stand still, kept while it stands; −1 while it runs.</summary>
    private long _heldLeft = -1;

    /// <summary>Whether the clock stands still now, the player being unable to swipe.</summary>
    public bool IsClockHeld => _wordSolving || _flyInLeft > 0f || _leaveAsked;

    protected override void FixedUpdate()
    {
        if (IsCountDownOver || Manager is not { } manager) return;
        if (IsClockHeld) HoldClock(manager, Time.FixedDeltaTime);
        else _heldLeft = -1;
        if (!manager.IsChallengeCountDown())
        {
            OnCountDownOver();
            return;
        }
        int left = manager.GetChallengeCountdownTimeLeft();
        if (left != _shownLeft && coundownText.IsAlive())
        {
            _shownLeft = left;
            coundownText!.Content = left < CountdownTexts.Length ? CountdownTexts[left] : CountdownText(left);
        }
        if (left > WarningSeconds) return;
        if (warningBg.IsAlive() && !warningBg!.GameObject.ActiveSelf) PlayWarningAnimation(true);
        if (countDwonTextFinal.IsAlive())
        {
            if (!countDwonTextFinal!.GameObject.ActiveSelf) countDwonTextFinal.GameObject.SetActive(true);
            if (left != _shownFinal)
            {
                _shownFinal = left;
                countDwonTextFinal.Content = SecondTexts[left];
            }
        }
    }

    /// <summary>While the clock stands still the stored end moves on with the server clock, keeping the seconds left.</summary>
    private void HoldClock(GambleLevelDataManager manager, float dt)
    {
        if (_flyInLeft > 0f) _flyInLeft = MathF.Max(0f, _flyInLeft - dt);
        int left = manager.GetChallengeCountdownTimeLeft();
        if (_heldLeft < 0) _heldLeft = left;
        else if (left < _heldLeft) manager.ExtendChallengeCountdownEndTime((int)(_heldLeft - left));
    }

    /// <summary>The time ran out: the chapter stops with the failure dialog.</summary>
    public void OnCountDownOver()
    {
        IsCountDownOver = true;
        _timeUp = true;
        Log.Info($"Gamble chapter {Framework.Globals.AppGlobals.GambleChapter.ToString(CultureInfo.InvariantCulture)} ran out of time.");
        SoundHelper.PlaySound(SoundNames.GAMBLE_TIME_UP);
        SoundHelper.PlaySound(SoundNames.GAMBLE_OVER);
        Manager?.ResetChallengeCountdownEndTime();
        GambleOwedReward.Owe(Manager?.GetFinalRewardOnChallengeFailure() ?? 0);
        DialogManager.ShowDialog(GambleDialogNames.LevelFailure, null, DialogShowMode.kStack);
        StopWarningAnimation();
    }

    /// <summary>The warning overlay fades in and out (0.6 s each, with 0.4 s holds), forever with <paramref name="loop"/>.</summary>
    public void PlayWarningAnimation(bool loop)
    {
        if (!warningBg.IsAlive()) return;
        var overlay = warningBg!;
        warningBySequence?.Kill();
        overlay.GameObject.SetActive(true);
        overlay.Alpha = 0f;
        warningBySequence = Tweens.Sequence()
            .Append(overlay.FadeTo(WarningAlpha, 0.6f).SetEase(Ease.OutCubic))
            .AppendInterval(0.4f)
            .Append(overlay.FadeTo(0f, 0.6f).SetEase(Ease.OutCubic))
            .AppendInterval(0.4f)
            .SetLoops(loop ? -1 : 1)
            .SetTarget(overlay);
    }

    public void StopWarningAnimation()
    {
        if (warningBySequence is not null)
        {
            if (warningBg.IsAlive()) warningBg!.GameObject.SetActive(false);
            warningBySequence.Kill();
            warningBySequence = null;
        }
        if (countDwonTextFinal.IsAlive()) countDwonTextFinal!.GameObject.SetActive(false);
        _shownFinal = -1;
    }

    private void ResetCountdownDisplay()
    {
        _shownLeft = -1;
        _shownFinal = -1;
        if (coundownText.IsAlive() && Manager is { } manager)
        {
            int left = manager.GetChallengeCountdownTimeLeft();
            coundownText!.Content = left < CountdownTexts.Length ? CountdownTexts[left] : CountdownText(left);
        }
    }

    public static string CountdownText(int secondsLeft) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", secondsLeft / 60, secondsLeft % 60);

    private static string[] MakeTexts(int count, Func<int, string> make)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = make(i);
        return texts;
    }
}
