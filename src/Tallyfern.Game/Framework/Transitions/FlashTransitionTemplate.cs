/*
 * Builds and registers the object for a flash: the root holds a canvas on the transition sorting
 * layer and the FlashTransition, and a stretched child holds the black image that the component
 * fades.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>"Transitions/Flash": one full-screen black image on its own canvas.</summary>
public static class FlashTransitionTemplate
{
    public const string Path = "Transitions/Flash";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root("FlashTransition");
        root.AddComponent<Canvas>().SortingLayerName = TransitionBase.SortingLayer;
        var flash = root.AddComponent<FlashTransition>();
        var image = DialogKit.Child(root, "Black");
        image.RectTransform!.Stretch();
        flash.targetImage = image.AddComponent<Image>();
        // Starts transparent, so the screen is not black before OnEnter begins the fade.
        flash.targetImage.Color = Color.Black.WithAlpha(0f);
        return root;
    }
}
