using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Puzzle.Props;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>
/// The running mission: its icon, what it asks, the bar toward its goal and "Continue"; once it is finished the
/// button reads "Claim", and a tap turns the panel into a gift box that opens into the reward. From that tap on
/// the claim is final: both buttons and the back key are ignored, so one claim opens one reward.
/// </summary>
public sealed class SmallMissionProgressDialog : DialogBase<SmallMissionProgressContext>
{
    public const string TemplateName = "SmallMissionProgressDialog";
    public const string OpenGiftBoxState = "OpenGiftBox";
    public const string OpenChestSound = "mission_open_chest";
    public const float ShrinkSeconds = 0.45f;
    public const float GiftFadeSeconds = 0.35f;
    public const float ClaimSeconds = 1.45f;

    public Button? playButton;
    public Button? closeButton;
    public Slider? slider;
    public Text? progressText;
    public Text? playText;
    public Text? subTitleText;
    public Text? summaryText;

    /// <summary>What claiming the mission will give.</summary>
    public Text? rewardText;
    public Image? missionImg;

    /// <summary>Icon per mission id (id − 1); the first stands in for an id outside them.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The panel that shrinks away as the gift box appears.</summary>
    public Image? view;
    public CanvasGroup? giftBox;
    public StateAnimator? boxAnim;

    public bool GetNewMission;
    public Action? action;

    /// <summary>The claim sequence has started.</summary>
    public bool IsClaiming { get; private set; }

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        GetNewMission = selfContext?.GetNewMission ?? false;
        action = selfContext?.Action;
        playButton?.OnClick.AddListener(OnPlayClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);

        var missions = MissionController.Instance;
        int p = missions?.GetProgress() ?? 0;
        int g = missions?.GetGoals() ?? 0;
        // A mission of no goal reads as full rather than as 0 / 0.
        if (slider is not null) slider.Value = Math.Clamp(p / (float)Math.Max(g, 1), 0f, 1f);
        if (progressText is not null) progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", p, g);
        if (playText is not null) playText.Content = missions?.IsMissionFinish() == true ? "Claim" : "Continue";
        summaryText?.GameObject.SetActive(PostcardMission.IsActive());
        int id = missions?.GetCurrentMissionId() ?? 0;
        if (missionImg is not null && sprites.Length > 0)
        {
            missionImg.Sprite = id >= 1 && id <= sprites.Length ? sprites[id - 1] : sprites[0];
            missionImg.SetNativeSize();
        }
        if (subTitleText is not null) subTitleText.Content = missions?.GetDescription() ?? "";
        if (rewardText is not null) rewardText.Content = "Reward: " + MissionRewards.Describe(MissionRewards.GetReward());
        UserBehaviorReporter.recordUserBehavior("mission_progress_show");
    }

    public override void OnAllReady() =>
        Log.Info($"The mission progress shows {progressText?.Content} with '{playText?.Content}'" +
            (playButton is null || closeButton is null ? "." : $": play at {ScreenPoints.Of(playButton)}, close at {ScreenPoints.Of(closeButton)}."));

    public override bool IgnoreEscape() => IsClaiming;

    public override bool Closable() => !IsClaiming;

    /// <summary>Claim when the mission is finished, else continue.</summary>
    public void OnPlayClicked()
    {
        if (IsClaiming) return;
        if (MissionController.Instance?.IsMissionFinish() != true)
        {
            UserBehaviorReporter.recordUserBehavior("Mission_progress_continue");
            Leave();
            return;
        }
        IsClaiming = true;
        ConversionEventTracker.LogMissionFinish();
        var s = Tweens.Sequence().SetTarget(this);
        if (view is not null) s.Append(view.Transform.ScaleTo(new Vector3(0f, 0f, 1f), ShrinkSeconds));
        if (giftBox is not null)
        {
            giftBox.GameObject.SetActive(true);
            s.Insert(0f, giftBox.FadeTo(1f, GiftFadeSeconds));
        }
        s.AppendCallback(() =>
        {
            boxAnim?.Play(OpenGiftBoxState);
            SoundHelper.PlaySound(OpenChestSound);
        });
        s.InsertCallback(ClaimSeconds, () =>
        {
            DialogManager.Close(Guid, true, true);
            ClaimReward();
        });
    }

    public void OnCloseClicked()
    {
        if (IsClaiming) return;
        Leave();
    }

    public override void OnEscape() => OnCloseClicked();

    /// <summary>Closes; a mission just opened hands back to the entry, which plays its change.</summary>
    private void Leave()
    {
        Close(true, true);
        if (GetNewMission) action?.Invoke();
    }

    /// <summary>Builds the reward and hands it out: the special order opens its offer at once, everything else through the reward dialog.</summary>
    public static void ClaimReward()
    {
        var reward = MissionRewards.GetReward();
        MissionAnalytics.LogMissionRewardClaimByFirebase();
        MissionAnalytics.LogMissionRewardClaim();
        if (reward.specialOrder is { enable: true })
        {
            MissionRewards.CollectReward(reward);
            MissionController.Instance?.StartNextMissionCountDown();
            DialogManager.ShowDialog(PropDialogNames.IapGuide, null, DialogShowMode.kStack);
            MissionAnalytics.LogMissionByFirebase("Reward_special_order");
            return;
        }
        DialogManager.ShowDialog(SmallMissionRewardDialog.TemplateName,
            new SmallMissionRewardContext(MissionRewards.GetRewardIndex(), reward, null), DialogShowMode.kStack);
    }

    public override void Dispose()
    {
        playButton?.OnClick.RemoveListener(OnPlayClicked);
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        base.Dispose();
    }
}
