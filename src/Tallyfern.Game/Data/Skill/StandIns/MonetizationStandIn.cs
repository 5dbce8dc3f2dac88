namespace Tallyfern.Game.Data.Skill.StandIns;

/// <summary>Stand-in until the shop is built: its <c>MonetizationRules</c> (the ad-limit count of watched videos) replaces it.</summary>
public sealed class MonetizationStandIn : IMonetizationRules
{
    public void RecordAdViewCountForLimit() { }
}
