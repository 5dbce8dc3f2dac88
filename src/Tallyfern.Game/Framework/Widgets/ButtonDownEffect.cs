/*
 * Animates a button's scale through press, slide-off, slide-back and release. Down sets isPressed
 * and scales to the pressed size, up clears it and scales back to the size recorded on waking.
 * Exit and enter only change the scale, and do so only while isPressed is set, so plain hovering
 * has no effect. The handlers share one tween, and each new scaling kills the one before it.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>
/// Press feedback of a button: it shrinks (or grows, drawn on top) while held, lets go when the finger slides off
/// and presses again when it slides back, and can click on release.
/// </summary>
public class ButtonDownEffect : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool isPlayPressSound;
    public bool isZoomIn;
    public bool isPlaySound = true;
    public Vector3 zoomInScale = new(1.5f, 1.5f, 1.5f);
    public Vector3 zoomOutScale = new(0.9f, 0.9f, 0.9f);

    protected Vector3 restScale;
    protected Vector3 pressedScale;
    protected bool isPressed;
    protected Tweener? scaleTween;
    protected Button? button;

    public bool IsPressed => isPressed;

    protected override void Awake()
    {
        // Recorded once, so the button must have its final scale by now; a later change from
        // outside is undone by the next release.
        restScale = Transform.LocalScale;
        button = GetComponent<Button>();
    }

    /// <summary>
    /// An object without a Button component counts as interactable, so the effect also works on
    /// plain images.
    /// </summary>
    private bool Interactable => button is null || button.IsInteractable();

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        scaleTween?.Kill();
        isPressed = true;
        // Multiplied per axis by the resting scale, so a button resting at 0.8 shrinks to 0.72
        // with the default 0.9.
        pressedScale = (isZoomIn ? zoomInScale : zoomOutScale) * restScale;
        ScaleTo(pressedScale);
        if (isZoomIn) Transform.SetAsLastSibling();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!Interactable) return;
        scaleTween?.Kill();
        isPressed = false;
        ScaleTo(restScale);
        // Both flags are needed, and isPlayPressSound is off by default, so the sound has to be
        // asked for.
        if (isPlayPressSound && isPlaySound) SoundHelper.Button();
    }

    public void OnPointerExit(PointerEventData e)
    {
        // isPressed stays set here on purpose: it is what lets OnPointerEnter shrink the button
        // again if the finger slides back.
        if (!Interactable || !isPressed) return;
        ScaleTo(restScale);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (!Interactable || !isPressed) return;
        ScaleTo(pressedScale);
        if (isZoomIn) Transform.SetAsLastSibling();
    }

    private void ScaleTo(Vector3 scale)
    {
        // Two live tweens would pull the same scale towards different targets.
        scaleTween?.Kill();
        scaleTween = Transform.ScaleTo(scale, 0.1f);
    }

    protected override void OnDestroy() => scaleTween?.Kill();
}
