/*
 * Lists a control's looks; Selectable.RefreshState lets Disabled override the pointer states.
 */
namespace Tallyfern.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
