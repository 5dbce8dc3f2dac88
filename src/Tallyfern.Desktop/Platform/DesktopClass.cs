using System.Globalization;
using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>A device-side class of the desktop: static methods by name, as the bridge calls them.</summary>
public abstract class DesktopClass : IPlatformClass
{
    protected DesktopClass(DesktopPlatformSide side) => Side = side;

    protected DesktopPlatformSide Side { get; }

    public abstract object? CallStatic(string method, params object?[] args);

    protected MissingMethodException Unknown(string method) => new(GetType().Name, method);

    protected static string Text(object?[] args, int i) =>
        i < args.Length ? Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? "" : "";

    protected static int Int(object?[] args, int i) => i < args.Length && args[i] is int v ? v : 0;
}
