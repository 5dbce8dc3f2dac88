using Tallyfern.Engine;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Framework.Bridge;

/// <summary>Where the device side's toasts are drawn: the game's tip toast.</summary>
public static class PlatformToast
{
    public static void Show(string text)
    {
        Log.Info($"Toast: {text}");
        TipController.ShowTip(text);
    }
}
