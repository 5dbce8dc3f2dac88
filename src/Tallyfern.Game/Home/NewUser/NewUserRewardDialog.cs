using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.NewUser;

/// <summary>
/// A welcome gift of 200 coins; collecting or closing both give it. Nothing in the game opens it yet. The gift is
/// stored as given with the coins, in one save, so however often the dialog were opened it gives them only once.
/// </summary>
public sealed class NewUserRewardDialog : DialogBase
{
    public const string TemplateName = "NewUserRewardDialog";
    public const int Coins = 200;
    public const string CoinSource = "free_200";
    public const string GrantedKey = "new_user_reward_granted";

    public Button? collectButton;
    public Button? closeButton;

    private bool _done;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        collectButton?.OnClick.AddListener(OnCollectClicked);
        closeButton?.OnClick.AddListener(OnCollectClicked);
    }

    public void OnCollectClicked()
    {
        if (_done) return;
        _done = true;
        Close(true, true);
        GrantNewUserCoins();
    }

    /// <summary>The 200 coins fly to the counter, unless this install has had them.</summary>
    public static bool GrantNewUserCoins()
    {
        if (LocalPrefs.GetBool(GrantedKey)) return false;
        using (LocalPrefs.BatchSaves())
        {
            LocalPrefs.SetBool(GrantedKey, true);
            AddCreditsAction.AddCredits(Coins, CoinSource);
            LocalPrefs.Save();
        }
        return true;
    }

    public override void Dispose()
    {
        collectButton?.OnClick.RemoveListener(OnCollectClicked);
        closeButton?.OnClick.RemoveListener(OnCollectClicked);
        base.Dispose();
    }
}
