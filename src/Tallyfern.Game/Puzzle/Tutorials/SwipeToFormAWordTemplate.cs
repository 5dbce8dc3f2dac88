using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>The swipe hint: a hidden container on a sorting canvas above the pan's tiles, holding the hand whose fingertip is its position.</summary>
public static class SwipeToFormAWordTemplate
{
    public const string SortingLayer = "Letters";
    public const int SortingOrder = 20;
    public static readonly Vector2 HandSize = new(150f, 174f);
    /// <summary>The fingertip in the hand picture, as a pivot.</summary>
    public static readonly Vector2 Fingertip = new(0.43f, 0.97f);

    public static SwipeToFormAWord Build(GameObject parent)
    {
        var root = DialogKit.Child(parent, "SwipeToFormAWord");
        root.RectTransform!.Stretch();
        // The sorting canvas is on the hint's root, which stays shown, so it wakes with the level rather than in
        // the frame the hint first shows at rest.
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = SortingOrder;
        var content = DialogKit.Child(root, "Content");
        content.RectTransform!.Stretch();

        var handObject = DialogKit.Child(content, "Hand");
        var rt = handObject.RectTransform!;
        rt.SizeDelta = HandSize;
        rt.Pivot = Fingertip;
        var hand = handObject.AddComponent<Image>();
        hand.Sprite = DialogKit.Sprite(ThemeAssets.GuideHand);
        hand.PreserveAspect = true;
        hand.RaycastTarget = false;
        handObject.SetActive(false);
        content.SetActive(false);

        var hint = root.AddComponent<SwipeToFormAWord>();
        hint.content = content;
        hint.hand = hand;
        return hint;
    }
}
