using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// The props and boost pictures of an opened chest flying to the page one after another, 1.5 s apart (the first at
/// once), after the open-chest dialog has gone. It lives in the scene: a prop is credited as its flight starts, and
/// when the page is left before every flight has started, the rest is credited at once, without flights.
/// </summary>
public sealed class ChestRewardFlights : Behaviour
{
    public const float Spacing = 1.5f;

    private readonly List<Action> _slots = new();
    private int _next;

    /// <summary>The flights of <paramref name="reward"/>'s props and boosts, in their order; none when it holds neither.</summary>
    public static ChestRewardFlights? Start(in ChestReward reward)
    {
        var slots = new List<Action>();
        if (reward.hint > 0) slots.Add(() => ChestGrants.Grant(ChestRewardPart.Hints));
        if (reward.bomb > 0) slots.Add(() => ChestGrants.Grant(ChestRewardPart.Bombs));
        if (reward.bigHint > 0) slots.Add(() => ChestGrants.Grant(ChestRewardPart.BigHints));
        // The boosts start as the dialog closes; their pictures only fly.
        if (reward.InfiniteHint is not null) slots.Add(() => AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.InfiniteHint));
        if (reward.DiscountProp is not null) slots.Add(() => AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.Discount));
        if (reward.SpecialOrder is not null) slots.Add(() => DialogManager.ShowDialog(ChestGrants.PurchaseGuideDialogName, null, DialogShowMode.kStack));
        if (slots.Count == 0) return null;
        var flights = new GameObject("ChestRewardFlights").AddComponent<ChestRewardFlights>();
        flights._slots.AddRange(slots);
        flights.RunNext();
        return flights;
    }

    /// <summary>Flights still to start.</summary>
    public int Pending => _slots.Count - _next;

    private void RunNext()
    {
        if (_next >= _slots.Count)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var slot = _slots[_next++];
        try { slot(); }
        catch (Exception e) { Log.Error($"A chest reward's flight failed: {e}"); }
        if (_next < _slots.Count) DelayedTask.Schedule(Spacing, RunNext, this);
        else GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Pending > 0) ChestGrants.GrantOwed();
    }
}
