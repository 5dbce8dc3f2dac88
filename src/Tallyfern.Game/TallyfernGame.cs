using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game;

/// <summary>The game as the hosts run it: its scenes and templates, and the first scene to load.</summary>
public sealed class TallyfernGame : IGame
{
    public void Configure(Runtime runtime)
    {
        Tallyfern.Game.Framework.Dialogs.DialogTemplates.Register(runtime);
        GameMasterTemplate.Register(runtime);
        LoadingPanelTemplate.Register(runtime);
        CloudTransitionTemplate.Register(runtime);
        BlindTransitionTemplate.Register(runtime);
        FlashTransitionTemplate.Register(runtime);
        GameScenes.Register(runtime);
    }

    public void Start(Runtime runtime) => runtime.Scenes.LoadScene(SceneNames.Splash);
}
