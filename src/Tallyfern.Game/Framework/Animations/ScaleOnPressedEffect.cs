using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Press feedback for anything touchable: a slight grow while held, on unscaled time so it works in a paused game.</summary>
public class ScaleOnPressedEffect : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    protected System.Numerics.Vector3 restScale;
    protected Tweener? tween;

    protected override void Awake() => restScale = Transform.LocalScale;

    public void OnPointerDown(PointerEventData e) => ScaleTo(1.1f * restScale);

    public void OnPointerUp(PointerEventData e) => ScaleTo(restScale);

    public void OnPointerExit(PointerEventData e) => ScaleTo(restScale);

    private void ScaleTo(System.Numerics.Vector3 scale)
    {
        tween?.Kill();
        tween = Transform.ScaleTo(scale, 0.1f).SetUpdate(true);
    }

    protected override void OnDestroy() => tween?.Kill();
}
