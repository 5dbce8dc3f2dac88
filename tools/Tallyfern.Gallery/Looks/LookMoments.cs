using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;

namespace Tallyfern.Gallery.Looks;

/// <summary>The moments a look's clock starts at, and the do-nothing step that ends a script.</summary>
internal static class LookMoments
{
    public static readonly Action Nothing = static () => { };

    /// <summary>A press on the button of the object of that name, as a player's tap on it (nothing when it is not there).</summary>
    public static Action Tap(string objectName) => () =>
    {
        if (GameObject.Find(objectName)?.GetComponentInChildren<Button>() is { } button) button.OnClick.Invoke();
        else Log.Warn($"The look found no button '{objectName}' to tap.");
    };

    /// <summary>Home's page of that index, selected as a tab's tap selects it.</summary>
    public static void SelectTab(int index) =>
        Tallyfern.Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEventWith(Tallyfern.Game.Framework.Events.AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (index, false, "look"));

    /// <summary>Home is the scene and no scene change is under way.</summary>
    public static bool OnHome(Runtime runtime) =>
        runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false };

    /// <summary>A scene other than the splash is up and settled.</summary>
    public static bool Started(Runtime runtime) =>
        runtime.Scenes.ActiveScene.Name != SceneNames.Splash && ScenesController.Instance is { IsSceneLoading: false } &&
        SceneNavigator.CurrentController is not null;

    /// <summary>Level <paramref name="ordinal"/> is playable: behind no mask, not yet complete.</summary>
    public static Func<Runtime, bool> InLevel(int ordinal) => _ =>
        ScenesController.Instance is { IsSceneLoading: false } &&
        SceneNavigator.CurrentController is MainController { maskPanel.ActiveSelf: false, gameCompleted: false } c && c.currentLevelOrdinal == ordinal;

    /// <summary>From Home into the player's level: true once that level is playable.</summary>
    public static Func<Runtime, bool> IntoLevel(int ordinal)
    {
        bool left = false;
        var inLevel = InLevel(ordinal);
        return runtime =>
        {
            if (!left && OnHome(runtime))
            {
                left = true;
                SceneNavigator.GotoMainScene(false);
                return false;
            }
            return inLevel(runtime);
        };
    }

    /// <summary>Once the game has started, goes to a scene, and holds when it is up and settled.</summary>
    public static Func<Runtime, bool> Into(string scene, Action go)
    {
        bool gone = false;
        return runtime =>
        {
            if (!Started(runtime)) return false;
            if (!gone)
            {
                gone = true;
                go();
                return false;
            }
            return runtime.Scenes.ActiveScene.Name == scene;
        };
    }
}
