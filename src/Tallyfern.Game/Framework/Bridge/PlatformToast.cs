using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Framework.Bridge;

/// <summary>Where the device side's toasts are drawn: the game's tip toast, unless something else is plugged in.</summary>
public static class PlatformToast
{
    static PlatformToast() => GameStatics.Register(() => Presenter = null);

    public static Action<string>? Presenter { get; set; }

    public static void Show(string text)
    {
        Log.Info($"Toast: {text}");
        if (Presenter is { } show) show(text);
        else TipController.ShowTip(text);
    }
}
