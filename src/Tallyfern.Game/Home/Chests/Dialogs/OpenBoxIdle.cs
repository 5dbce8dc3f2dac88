using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// The chest's own arrival in the open-chest dialog: it drops in, lands with a thud and a squash, shows itself with
/// a chime and then rocks on the spot (the "OpenBox" state) until the dialog opens it.
/// </summary>
public sealed class OpenBoxIdle : Behaviour
{
    public const string OpenBoxState = "OpenBox";
    public const string LandingSound = "anim_chest_landing";
    public const string ShowSound = "anim_chest_show";

    /// <summary>How far above its place the chest starts its drop.</summary>
    public const float DropHeight = 520f;

    public StateAnimator? boxAnimator;

    private Sequence? _arrival;

    public void PlayOpenBoxIdleAnim()
    {
        if (boxAnimator is null) return;
        boxAnimator.Enabled = true;
        boxAnimator.Play(OpenBoxState);
    }

    public void PlayChestLandingSound() => SoundHelper.PlaySound(LandingSound);

    public void PlayChestShowSound() => SoundHelper.PlaySound(ShowSound);

    /// <summary>The drop and landing; the chest then rocks until <see cref="StopArrival"/>.</summary>
    public void PlayArrival()
    {
        _arrival?.Kill();
        var t = Transform;
        var rest = t.LocalPosition;
        t.LocalPosition = rest with { Y = rest.Y + DropHeight };
        t.LocalScale = new System.Numerics.Vector3(0.9f, 1.1f, 1f);
        _arrival = Tweens.Sequence()
            .Append(t.LocalMoveTo(rest, 0.32f).SetEase(Ease.InQuad))
            .AppendCallback(PlayChestLandingSound)
            .Append(t.ScaleTo(new System.Numerics.Vector3(1.18f, 0.82f, 1f), 0.08f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(new System.Numerics.Vector3(0.94f, 1.06f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .AppendCallback(PlayChestShowSound)
            .Append(t.ScaleTo(System.Numerics.Vector3.One, 0.1f).SetEase(Ease.OutSine))
            .AppendCallback(PlayOpenBoxIdleAnim)
            .SetUpdate(true);
    }

    /// <summary>Ends the arrival where it is and puts the chest at rest in its place.</summary>
    public void StopArrival()
    {
        _arrival?.Kill(complete: true);
        _arrival = null;
    }

    protected override void OnDestroy() => _arrival?.Kill();
}
