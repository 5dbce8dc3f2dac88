using Tallyfern.Engine;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.Modes.Gamble.Data;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// A manager under the application root: at every start it credits what a side mode's or mini-game's result won in
/// an earlier run and its result screen had not credited yet (the game stopped in between).
/// </summary>
public sealed class OwedRewardsStartup : Behaviour, IStartupStep
{
    public void OnStart()
    {
        CrossDayReward.GrantOwed(withFlight: false);
        GambleOwedReward.GrantOwed();
        ModeResultCoins.GrantOwed();
        Modes.Boggle.BoggleWinReward.GrantOwed();
    }
}
