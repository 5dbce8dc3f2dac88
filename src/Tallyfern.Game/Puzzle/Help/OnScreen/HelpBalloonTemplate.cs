/*
 * Assembles the balloon's object in code: a tinted circle that takes the press, an icon label
 * stretched over it, and the HelpBalloon behaviour bound to the button. The result is returned
 * inactive, and HelpBalloon.Fly switches it on.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Help.OnScreen;

/// <summary>The help balloon: a round light bulb button resting off the left side of the board.</summary>
public static class HelpBalloonTemplate
{
    public const float Size = 150f;
    /// <summary>
    /// The flight plan ends at the absolute value of the start's X, so the balloon crosses the
    /// screen only when its resting world X is negative.
    /// </summary>
    public static readonly Vector2 RestPlace = new(-380f, 200f);

    public static HelpBalloon Build(Transform parent)
    {
        var go = new GameObject("HelpBalloon", rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.AnchoredPosition = RestPlace;
        go.RectTransform.SizeDelta = new Vector2(Size, Size);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        image.Color = Palette.CoinGold;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = DialogKit.Label(go, "Icon", Icons.Hint, DialogKit.IconFont, TypeScale.IconLarge, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Wrap = false;
        // Lets a press on the icon reach the circle underneath.
        icon.RaycastTarget = false;
        var balloon = go.AddComponent<HelpBalloon>();
        balloon.Bind(button);
        go.SetActive(false);
        return balloon;
    }
}
