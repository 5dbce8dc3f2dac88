using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// Holds, under the application root, the templates of the two reward flights: the coin flight
/// (<see cref="AddCreditsAction"/>) and the item and medal flight (<see cref="AddLandingRewardAction"/>). Every
/// grant builds its flight from the template named here; it has no behaviour of its own.
/// </summary>
public sealed class MonoController : MonoSingleton<MonoController>
{
    public string addCreditsActionPrefab = AddCreditsAction.TemplatePath;
    public string addLandingRewardPrefab = AddLandingRewardAction.TemplatePath;

    /// <summary>The coin flight's template: the root's, or the game's own where no root runs.</summary>
    public static string CreditsFlight => Instance?.addCreditsActionPrefab ?? AddCreditsAction.TemplatePath;

    /// <summary>The item and medal flight's template: the root's, or the game's own where no root runs.</summary>
    public static string LandingFlight => Instance?.addLandingRewardPrefab ?? AddLandingRewardAction.TemplatePath;
}
