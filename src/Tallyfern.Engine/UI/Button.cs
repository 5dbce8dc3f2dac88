namespace Tallyfern.Engine;

/// <summary>A pressable control: a click on it (down and up over it, not dragged away) calls its listeners when it may act.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
