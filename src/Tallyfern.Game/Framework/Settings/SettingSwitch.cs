using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>The on/off pill of a settings row: green with the knob right when on, grey with it left when off.</summary>
public sealed class SettingSwitch : Behaviour
{
    public const float KnobTravel = 44f;

    public Image? track;
    public RectTransform? knob;

    public bool IsOn { get; private set; }

    public void Show(bool on)
    {
        IsOn = on;
        if (track is not null) track.Color = on ? Palette.Success : Palette.ButtonDisabled;
        if (knob is not null) knob.AnchoredPosition = new Vector2(on ? KnobTravel : -KnobTravel, 0f);
    }
}
