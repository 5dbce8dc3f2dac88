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
/// Home's button into the daily crossword: shown while the day's puzzle is open (unlocked by a chest, shown before,
/// or from main level 30, and not yet won today). Once the player has passed 20 main levels a tap opens the puzzle,
/// or the streak dialog when none is left today; before that a tap only records itself.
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

    protected override void Start()
    {
        crossChallengeButton?.OnClick.AddListener(OnEntryClicked);
        bool show = FeatureEntryRules.ShouldShowDailyChallenge();
        (container ?? GameObject).SetActive(show);
        if (show && crossChallengeButton?.RectTransform is { } rt) StartRoutine(LogWhereOnceSettled(rt));
    }

    private IEnumerator LogWhereOnceSettled(RectTransform rt)
    {
        yield return Wait.Until(() => ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        Log.Info($"The daily crossword entry is shown at {ScreenPoints.Of(rt)}.");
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
