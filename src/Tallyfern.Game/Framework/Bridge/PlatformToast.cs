using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Bridge;

/// <summary>Where the device side's toasts are drawn: the game's tip toast sets itself here.</summary>
public static class PlatformToast
{
    static PlatformToast() => GameStatics.Register(() => Presenter = null);

    public static Action<string>? Presenter { get; set; }

    public static void Show(string text)
    {
        if (Presenter is { } show) show(text);
        else Log.Info($"Toast: {text}");
    }
}
