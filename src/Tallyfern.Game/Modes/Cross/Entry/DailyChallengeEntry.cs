using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Plugins;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Modes.Cross.Dialogs;
using Tallyfern.Game.Modes.Gamble.Entry;

namespace Tallyfern.Game.Modes.Cross.Entry;

/// <summary>
/// Home's button into the daily crossword: shown once the crossword is reached (unlocked by a chest, shown before, or
/// from main level 30). On a day whose puzzle is done it stays, ticked, and counts down to the next one. Once the
/// player has passed 20 main levels a tap opens the puzzle, or the streak dialog when none is left today; before that
/// a tap only records itself.
/// </summary>
public sealed class DailyChallengeEntry : Behaviour, IDailyChallengeEntry
{
    public Button? crossChallengeButton;

    /// <summary>The entry's holder in Home's column, shown and hidden with it.</summary>
    public GameObject? container;

    /// <summary>A home-screen group shown together with the entry when a chest unlocks it.</summary>
    public GameObject? leftbuttons;

    public Tweener? tweener;
    public Sequence? sequence;

    /// <summary>The caption: the mode's name while a puzzle is open, the time to the next one once today's is done.</summary>
    public Text? caption;

    /// <summary>The tick over the picture on a day whose puzzle is done.</summary>
    public GameObject? doneMark;

    public const string NextFormat = "Next in {0}";

    private bool _done;
    private float _remaining;
    private int _shownMinute = -1;

    public bool IsDone => _done;

    protected override void Start()
    {
        crossChallengeButton?.OnClick.AddListener(OnEntryClicked);
        bool show = FeatureEntryRules.ShouldShowDailyChallengeEntry();
        (container ?? GameObject).SetActive(show);
        if (show) Refresh();
        if (show && crossChallengeButton?.RectTransform is { } rt) StartRoutine(LogWhereOnceSettled(rt));
    }

    /// <summary>Open or done today: a done day shows its tick and the time to the next puzzle.</summary>
    public void Refresh()
    {
        _done = !CrossDataManager.CountinueToPlay();
        doneMark?.SetActive(_done);
        _shownMinute = -1;
        if (!_done)
        {
            if (caption is not null) caption.Content = DailyChallengeEntryTemplate.Caption;
            return;
        }
        _remaining = SecondsToNext();
        ShowNext();
    }

    /// <summary>Whole seconds from now to the next puzzle (server clock).</summary>
    public static float SecondsToNext() => CrossDayReward.SecondsToNextPuzzle();

    protected override void Update()
    {
        if (!_done) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f) Refresh();
        else ShowNext();
    }

    /// <summary>The wait in whole minutes (rounded up), redrawn only when the minute changes: Home at rest stays still.</summary>
    private void ShowNext()
    {
        int minutes = (int)MathF.Ceiling(_remaining / 60f);
        if (minutes == _shownMinute || caption is null) return;
        _shownMinute = minutes;
        caption.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, NextFormat, WaitText(minutes));
    }

    /// <summary>"5h 12m", or "12m" under an hour.</summary>
    public static string WaitText(int minutes) => minutes >= 60
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{minutes / 60}h {minutes % 60:D2}m")
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Math.Max(1, minutes)}m");

    private IEnumerator LogWhereOnceSettled(RectTransform rt)
    {
        yield return Wait.Until(() => ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        Log.Info($"The daily crossword entry is shown at {ScreenPoints.Of(rt)}{(_done ? ", today's puzzle done" : "")}.");
    }

    public void ShowFirstShowAnim()
    {
        leftbuttons?.SetActive(true);
        container?.SetActive(true);
        GameObject.SetActive(true);
        crossChallengeButton?.GameObject.SetActive(true);
    }

    public void OnEntryClicked()
    {
        SoundHelper.Button();
        if (CrossDataManager.IsDailyUnlock())
        {
            if (CrossDataManager.CountinueToPlay())
            {
                SceneNavigator.GotoCrossChallengeScene(true);
                AppGlobals.PlatformAPI.ReportEvent("home_page", "cross", ConsumableManager.GetHomeClickInfo());
            }
            else DialogManager.ShowDialog(CrossDialogNames.Reward, new CrossRewardContext(false, true), DialogShowMode.kStack);
        }
        UserBehaviorReporter.recordUserBehavior("Home_cross_click");
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        tweener?.Kill();
        sequence?.Kill();
        crossChallengeButton?.OnClick.RemoveAllListeners();
    }
}
