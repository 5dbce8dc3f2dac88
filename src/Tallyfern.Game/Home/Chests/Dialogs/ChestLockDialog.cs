using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Missions;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// Shown instead of the opening when the player taps a chest that is not ready: what the chest still needs (the
/// level to reach, or how many words or stars open it) and, while the missions' treble reward runs, how long chests
/// still give three times as much.
/// </summary>
public sealed class ChestLockDialog : DialogBase<ChestLockContext>
{
    public const string TemplateName = "ChestLockDialog";

    public Text? titleText;
    public Text? missionText;
    public Image? chestImage;
    public readonly List<Sprite?> chestSprites = new();
    public Button? continueButton;
    public Button? closeButton;
    public Text? countDownText;
    public GameObject? countDownObj;
    public Image? tripleImg;

    public ChestSort chestSort;

    private long _shownSecondsLeft = -1;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        chestSort = selfContext?.CurrentChestSort ?? ChestSort.Level_Chest;
        ShowChestGoal();
        continueButton?.OnClick.AddListener(OnCloseClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        RefreshTreble();
    }

    /// <summary>The title, the goal and the picture of the chest; other kinds keep the template's.</summary>
    public void ShowChestGoal()
    {
        switch (chestSort)
        {
            case ChestSort.Word_Chest:
                Show("Word Chest", GoalText(ChestManager.GetNextWordCount(), "words"), 1);
                break;
            case ChestSort.Star_Chest:
                Show("Star Chest", GoalText(ChestManager.GetNextStarCount(), "stars"), 1);
                break;
            case ChestSort.Level_Chest:
                int level = LocalPrefs.GetInt(ChestManager.LevelChestLevelKey, 0) + ChestManager.GetNextLevelCount();
                Show("Level Chest", "Reach <color=#D53542>Level " + level.ToString(CultureInfo.InvariantCulture) + "</color> to open!", 0);
                break;
        }
    }

    /// <summary>The word and star goals name the whole next count, not what is left of it.</summary>
    private static string GoalText(int count, string what) =>
        "Collect <color=#D53542>" + count.ToString(CultureInfo.InvariantCulture) + " " + what + "</color>\nfrom levels to open!";

    private void Show(string title, string mission, int sprite)
    {
        if (titleText is not null) titleText.Content = title;
        if (missionText is not null) missionText.Content = mission;
        if (chestImage is not null && sprite < chestSprites.Count && chestSprites[sprite] is { } picture) chestImage.Sprite = picture;
    }

    public override void OnAllReady() =>
        Log.Info($"The {chestSort} is locked ({missionText?.Content.Replace('\n', ' ')})" +
            (continueButton is null ? "." : $": OK at {ScreenPoints.Of(continueButton)}."));

    protected override void FixedUpdate() => RefreshTreble();

    /// <summary>While chests give three times as much, the time left shows; the text changes only when the second does.</summary>
    private void RefreshTreble()
    {
        bool running = MissionRewards.IsMultipleRewardEnable();
        if (countDownObj is not null && countDownObj.ActiveSelf != running) countDownObj.SetActive(running);
        if (tripleImg is not null && tripleImg.GameObject.ActiveSelf != running) tripleImg.GameObject.SetActive(running);
        if (!running)
        {
            _shownSecondsLeft = -1;
            return;
        }
        long left = TimedBoosts.SecondsLeft(BoostSource.Mission, BoostKind.MultipleReward);
        if (left == _shownSecondsLeft || countDownText is null) return;
        _shownSecondsLeft = left;
        countDownText.Content = TimedRewardClock.GetMultipleRewardTimeLeft();
    }

    private void OnCloseClicked() => Close(true, true);

    public override void Dispose()
    {
        continueButton?.OnClick.RemoveListener(OnCloseClicked);
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        base.Dispose();
    }
}
