using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>Stretches a background into the screen's cut-out bands (both, or only the bottom or the top one).</summary>
public sealed class AdjustIphoneXExtendBg : Behaviour
{
    public bool isBottom;
    public bool isFull;

    protected override void Awake()
    {
        if (RectTransform is not { } rect || !AdjustIphoneX.HasCutOut()) return;
        if (isFull)
        {
            rect.OffsetMin = new Vector2(0f, -AppGlobals.IphoneXBottom);
            rect.OffsetMax = new Vector2(0f, AppGlobals.IphoneXTop);
        }
        else if (isBottom) rect.OffsetMin = new Vector2(0f, -AppGlobals.IphoneXBottom);
        else rect.OffsetMax = new Vector2(0f, AppGlobals.IphoneXTop);
    }
}
