using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A marker that panel templates carry; it does nothing itself.</summary>
public class PanelAdjustor : Behaviour
{
}
