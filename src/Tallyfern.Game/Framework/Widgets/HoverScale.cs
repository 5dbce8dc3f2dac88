using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>Grows a little while the pointer is over it.</summary>
public class HoverScale : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData e) => Transform.ScaleTo(1.1f, 0.1f);

    public void OnPointerExit(PointerEventData e) => Transform.ScaleTo(1f, 0.1f);
}
