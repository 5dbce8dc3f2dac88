using Tallyfern.Engine;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Home.Chests;

/// <summary>
/// A manager under the application root: at every start it credits what a chest opened in an earlier run still
/// owed (the game stopped while the opening was showing it).
/// </summary>
public sealed class ChestGrantStartup : Behaviour, IStartupStep
{
    public void OnStart() => ChestGrants.GrantOwed();
}
