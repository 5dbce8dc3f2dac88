using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game;

/// <summary>
/// The game as the hosts run it, and its composition root: each runtime gets the game's own objects
/// (<see cref="GameServices.Install"/>), then what the program or a test sets up over them (the platform, the
/// server address, fakes), then its templates and scenes; <see cref="Start"/> loads the first scene.
/// </summary>
/// <param name="setUp">
/// Runs on every new runtime once the game's objects are registered and before anything starts: the desktop
/// program installs its platform pieces here, a test its fakes. A restart on the same host runs it again.
/// </param>
public sealed class TallyfernGame(Action<Runtime>? setUp = null) : IGame
{
    public void Configure(Runtime runtime)
    {
        GameServices.Install(runtime);
        setUp?.Invoke(runtime);
        Tallyfern.Game.Framework.Dialogs.DialogTemplates.Register(runtime);
        GameMasterTemplate.Register(runtime);
        LoadingPanelTemplate.Register(runtime);
        CloudTransitionTemplate.Register(runtime);
        BlindTransitionTemplate.Register(runtime);
        FlashTransitionTemplate.Register(runtime);
        Tallyfern.Game.Modes.Gamble.Transition.GambleTransitionTemplate.Register(runtime);
        Home.Plugins.HomeWidgetTemplates.Register(runtime);
        Social.League.Dialogs.LeagueDialogTemplates.Register(runtime);
        Social.Growth.Page.GrowthDialogTemplates.Register(runtime);
        GameScenes.Register(runtime);
    }

    public void Start(Runtime runtime)
    {
        if (!ShippedFileCheck.CheckFonts(runtime) || !ShippedFileCheck.CheckLevels(runtime)) return;
        Framework.Theme.ThemeFonts.Check(runtime.Resources);
        runtime.Scenes.LoadScene(SceneNames.Splash);
    }
}
