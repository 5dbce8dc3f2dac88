using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;

namespace Tallyfern.Game.Home.TreasureHunt;

/// <summary>
/// The treasure hunt's progress: the keys found of the 30 needed, what to do next, and the claim of the treasure
/// chest once the keys are all found. Closing it after the hunt's time is over ends the hunt.
/// </summary>
public sealed class TreasureHuntDialog : DialogBase<DialogContextBase>
{
    public const string TemplateName = "TreasureHuntDialog";
    public const string ClaimTip = "You can claim your reward!";
    public const string WaitTip = "Wait for the next hunt to win a reward.";
    public const string PlayTip = "Pass more levels to win the reward.";

    public Slider? progress;
    public Text? progressText;
    public Text? tipText;
    public Button? closeButton;
    public Button? claimButton;
    public bool isTimeEnded;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        RefreshProgress();
        closeButton?.OnClick.AddListener(OnCloseClicked);
        claimButton?.OnClick.AddListener(OnClaimClicked);
    }

    public void RefreshProgress()
    {
        isTimeEnded = TreasureHuntState.IsTreasureHuntTimeEnded();
        int keys = TreasureHuntState.GetTreaureHuntKeysNum();
        int needed = TreasureHuntState.TREASURE_HUNT_KEYS;
        // Keys counted from a start above the levels passed come out negative, and past the last key they run on: the
        // player is shown what the hunt has, from none to all of them.
        int shown = Math.Clamp(keys, 0, needed);
        if (progress is not null) progress.Value = (float)shown / needed;
        if (progressText is not null)
            progressText.Content = shown.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        bool full = keys >= needed;
        if (closeButton is not null) closeButton.GameObject.SetActive(!full);
        if (claimButton is not null) claimButton.GameObject.SetActive(full);
        if (tipText is not null) tipText.Content = full ? ClaimTip : isTimeEnded ? WaitTip : PlayTip;
    }

    private void OnCloseClicked()
    {
        Close(true, true);
        if (isTimeEnded) TreasureHuntState.EndCurrentTreasureHunt();
    }

    private void OnClaimClicked()
    {
        Close(true, true);
        TreasureHuntState.EndCurrentTreasureHunt();
        AppGlobals.PlatformAPI.ReportEvent("treasurehunt", "open", ConsumableManager.GetHomeClickInfo());
        DialogManager.ShowDialog(OpenChestDialog.TemplateName, new OpenChestContext(ChestSort.Treasurehunt_Chest), DialogShowMode.kStack);
    }

    public override void Dispose()
    {
        base.Dispose();
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        claimButton?.OnClick.RemoveListener(OnClaimClicked);
    }
}
