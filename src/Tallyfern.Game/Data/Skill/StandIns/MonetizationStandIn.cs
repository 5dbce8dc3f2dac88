using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Skill.StandIns;

/// <summary>Waits for the shop's <c>MonetizationRules.RecordAdViewCountForLimit</c> (the ad-limit count of watched videos).</summary>
public static class MonetizationStandIn
{
    static MonetizationStandIn() => GameStatics.Register(Reset);

    public static Action RecordAdViewCountForLimit { get; set; } = static () => { };

    public static void Reset() => RecordAdViewCountForLimit = static () => { };
}
