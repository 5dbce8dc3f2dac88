using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game.Puzzle.Splash;

/// <summary>
/// The first launch's cover over the main page: black until the level is set, then the cloud curtain, closed,
/// which opens over the level. Hidden until the controller shows it.
/// </summary>
public static class MainPageSplashTemplate
{
    public static MainPageSplash Build(GameObject sceneRoot)
    {
        var root = DialogKit.Child(sceneRoot, "MainPageSplash");
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = TransitionBase.SortingLayer;
        canvas.SortingOrder = -1;

        var black = DialogKit.Child(root, "BlackBg");
        black.RectTransform!.Stretch();
        var blackImage = black.AddComponent<Image>();
        blackImage.Color = Color.Black;

        var curtain = CloudTransitionTemplate.Build();
        curtain.Transform.SetParent(root.Transform, worldPositionStays: false);

        var splash = root.AddComponent<MainPageSplash>();
        splash.blackBg = blackImage;
        splash.transtion = curtain.GetComponent<Transition>();
        root.SetActive(false);
        return splash;
    }
}
