using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Catalogue.StandIns;

/// <summary>
/// Waits for the home screen's <c>FeatureEntryRules.RecordHomeChestStartAnimShow</c>, which marks the home chest's
/// opening animation as already seen for a player who had passed levels before the chest existed.
/// </summary>
internal static class FeatureEntryStandIn
{
    static FeatureEntryStandIn() => GameStatics.Register(Reset);

    public static Action RecordHomeChestStartAnimShow { get; set; } = () => { };

    public static void Reset() => RecordHomeChestStartAnimShow = () => { };
}
