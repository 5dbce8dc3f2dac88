using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>Sits on the star area and tells the rating dialog when the finger leaves the stars.</summary>
public sealed class ReturnPictureIndex : Behaviour, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData e) => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.WHERE_OR_NOT_FIRST_CLICKED);
}
