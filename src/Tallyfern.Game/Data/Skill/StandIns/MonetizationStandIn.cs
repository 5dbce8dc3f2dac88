using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Skill.StandIns;

/// <summary>Stand-in until the shop is built: its <c>MonetizationRules.RecordAdViewCountForLimit</c> (the ad-limit count of watched videos) replaces it.</summary>
public static class MonetizationStandIn
{
    static MonetizationStandIn() => GameStatics.Register(Reset);

    public static Action RecordAdViewCountForLimit { get; set; } = static () => { };

    public static void Reset() => RecordAdViewCountForLimit = static () => { };
}
