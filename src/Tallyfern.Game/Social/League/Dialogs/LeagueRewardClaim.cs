using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>
/// Last week's reward claimed from the game server for the logged-in player. The coins are paid only once the
/// server has accepted the claim, and at most once: by the dialog's button (they fly to the counter) or, when the
/// dialog went another way, straight into the purse, also if the answer only arrives after the dialog is gone. A
/// refused or lost claim pays nothing, says so, and leaves the reward unreceived, so the next ranking offers it again.
/// The claim lives on an object of its own that outlives the dialog until it is answered.
/// </summary>
public sealed class LeagueRewardClaim : Behaviour
{
    public const string FailedTip = "The reward could not be collected. Please try again later.";

    public enum ClaimState
    {
        Pending,
        Accepted,
        Failed,
    }

    private int _coins;
    private bool _paid;
    private bool _released;

    public ClaimState State { get; private set; } = ClaimState.Pending;

    /// <summary>Called when the answer arrives (accepted or not), while the dialog still holds the claim.</summary>
    public Action<ClaimState>? Answered { get; set; }

    public bool IsPaid => _paid;

    /// <summary>Sends the claim of <paramref name="coins"/> coins (0 for a week without any).</summary>
    public static LeagueRewardClaim Send(int coins)
    {
        var owner = new GameObject("LeagueRewardClaim");
        GameObject.DontDestroyOnLoad(owner);
        var claim = owner.AddComponent<LeagueRewardClaim>();
        claim._coins = Math.Max(0, coins);
        var request = new ApiRewardReceive(owner)
        {
            OnSuccess = _ => claim.OnAccepted(),
            OnError = (message, code) => claim.OnFailed(message, code),
        };
        request.Request(UserAuthManager.GetLoginUserInfo());
        return claim;
    }

    /// <summary>
    /// A claim the server accepted already, handed on to the next dialog of the same reward: the server pays a week's
    /// reward once, so it is not asked again.
    /// </summary>
    public static LeagueRewardClaim AlreadyAccepted(int coins)
    {
        var owner = new GameObject("LeagueRewardClaim");
        GameObject.DontDestroyOnLoad(owner);
        var claim = owner.AddComponent<LeagueRewardClaim>();
        claim._coins = Math.Max(0, coins);
        claim.State = ClaimState.Accepted;
        return claim;
    }

    /// <summary>Pays with the coin flight when the claim is accepted and not paid yet; true when it paid.</summary>
    public bool PayWithFlight()
    {
        if (State != ClaimState.Accepted || _paid) return false;
        _paid = true;
        if (_coins > 0) AddCreditsAction.AddCredits(_coins, true);
        return true;
    }

    /// <summary>
    /// The dialog is done with the claim: unpaid accepted coins go straight into the purse (now, or when the answer
    /// comes); when <paramref name="pay"/> is false the coins went elsewhere (the promotion dialog pays them).
    /// </summary>
    public void Release(bool pay)
    {
        _released = true;
        Answered = null;
        if (!pay) _paid = true;
        if (State == ClaimState.Accepted) PayDirectly();
        if (State != ClaimState.Pending) GameObject.Destroy(GameObject);
    }

    private void PayDirectly()
    {
        if (_paid) return;
        _paid = true;
        if (_coins > 0) ConsumableManager.AddCredits(_coins, notify: true, save: true);
    }

    private void OnAccepted()
    {
        State = ClaimState.Accepted;
        LeagueRecords.SetRewardTaken(true);
        Log.Info($"Last week's league reward was accepted by the server ({_coins} coins).");
        Answered?.Invoke(State);
        if (!_released) return;
        PayDirectly();
        GameObject.Destroy(GameObject);
    }

    private void OnFailed(string message, int code)
    {
        State = ClaimState.Failed;
        Log.Warn($"Last week's league reward could not be claimed: {message} ({code}); it stays to be collected.");
        TipController.ShowTip(FailedTip);
        Answered?.Invoke(State);
        if (_released) GameObject.Destroy(GameObject);
    }
}
