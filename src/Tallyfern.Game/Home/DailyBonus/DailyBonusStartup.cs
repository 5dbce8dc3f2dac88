using Tallyfern.Engine;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>A manager under the application root: at every start it credits a daily prize drawn in an earlier run and not claimed (the game stopped while its dialog showed).</summary>
public sealed class DailyBonusStartup : Behaviour, IStartupStep
{
    public void OnStart() => DailyBonusRules.GrantPending(show: false);
}
