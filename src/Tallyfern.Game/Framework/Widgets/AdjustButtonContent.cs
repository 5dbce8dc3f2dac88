/*
 * Lowers the label transforms when the pointer goes down and raises them by the same distance when
 * it goes up or leaves. The isPressed flag pairs the two moves: a second press does not sink the
 * label further, and an exit followed by an up raises it only once.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A pressed look for buttons drawn as raised slabs: the label sinks while held.</summary>
public class AdjustButtonContent : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public Transform? content;
    public Transform?[] contents = [];
    /// <summary>
    /// Read at both press and release, so it must not change while the button is held, or the label
    /// would not return to its old height.
    /// </summary>
    public float contentMoveOffset = 6f;

    protected bool isPressed;

    public void OnPointerDown(PointerEventData e)
    {
        if (isPressed) return;
        MoveAll(-contentMoveOffset);
        isPressed = true;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerExit(PointerEventData e) => Release();

    private void Release()
    {
        if (!isPressed) return;
        MoveAll(contentMoveOffset);
        isPressed = false;
    }

    private void MoveAll(float dy)
    {
        Move(content, dy);
        foreach (var item in contents) Move(item, dy);
    }

    private static void Move(Transform? target, float dy)
    {
        if (!target.IsAlive()) return;
        target.LocalMoveYTo(target.LocalPosition.Y + dy, 0.1f);
    }
}
