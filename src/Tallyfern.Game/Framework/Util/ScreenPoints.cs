using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Util;

/// <summary>Where an element's middle is on the screen, in canvas units ("x,y", y up), for the log lines a player script reads.</summary>
public static class ScreenPoints
{
    public static string Of(Component element)
    {
        var world = element.RectTransform is { } rt ? rt.WorldCenter : element.Transform.Position;
        var screen = Screen.WorldToScreen(world);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(screen.X)},{(int)MathF.Round(screen.Y)}");
    }
}
