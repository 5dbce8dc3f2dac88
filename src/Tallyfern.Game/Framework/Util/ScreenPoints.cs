using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Util;

/// <summary>Where an element's middle is on the screen, in canvas units ("x,y", y up), for the log lines a player script reads.</summary>
public static class ScreenPoints
{
    public static string Of(Component element) => Format(Screen.WorldToScreen(WorldOf(element)));

    /// <summary>
    /// Where the element is on the screen while <paramref name="page"/>, a page that fills the screen when it shows,
    /// is the one showing: right even while a strip of pages has it elsewhere.
    /// </summary>
    public static string OnPage(Component element, Component page)
    {
        var offset = Screen.WorldToScreen(WorldOf(element)) - Screen.WorldToScreen(WorldOf(page));
        return Format(offset + new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f));
    }

    private static System.Numerics.Vector3 WorldOf(Component element) =>
        element.RectTransform is { } rt ? rt.WorldCenter : element.Transform.Position;

    private static string Format(System.Numerics.Vector2 screen) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(screen.X)},{(int)MathF.Round(screen.Y)}");
}
