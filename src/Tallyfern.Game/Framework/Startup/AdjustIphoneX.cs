using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>Keeps an element's content clear of the screen's cut-out bands, on devices that have them.</summary>
public sealed class AdjustIphoneX : Behaviour
{
    protected override void Awake()
    {
        if (RectTransform is not { } rect || !HasCutOut()) return;
        rect.OffsetMin = new Vector2(0f, AppGlobals.IphoneXBottom);
        rect.OffsetMax = new Vector2(0f, -AppGlobals.IphoneXTop);
    }

    internal static bool HasCutOut()
    {
        try { return AppGlobals.PlatformAPI.HasBang(); }
        catch (Exception e)
        {
            Log.Error($"The platform could not say whether the screen has a cut-out: {e.Message}");
            return false;
        }
    }
}
