using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>The mini-game dialogs' analytics: category "minigame", the mode's name as label. Action names keep their spelling.</summary>
public static class ModeAnalytics
{
    public const string Category = "minigame";

    public static void Report(PlayMode mode, string action) => AppGlobals.PlatformAPI.ReportEvent(Category, action, mode.ToString());
}
