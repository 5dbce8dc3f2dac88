using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Login;

/// <summary>
/// The bouncing press of the login buttons, beside the object's button. A punch that is still playing swallows
/// further presses, so a quick second tap starts nothing.
/// </summary>
public sealed class MButton : Behaviour
{
    public const float PunchAmount = 0.1f;
    public const int Vibrato = 20;
    public const float EnableSeconds = 0.15f;

    /// <summary>Seconds of the click punch.</summary>
    public float aniDuration = 0.3f;

    /// <summary>The current punch; kept after it ends.</summary>
    public Tween? tweener;

    public Button? Button => GetComponent<Button>();

    public bool IsPunching => tweener is { IsActive: true };

    /// <summary>Punches the scale and calls back when it settles; does nothing while a punch plays.</summary>
    public void PlayClickAnimation(Action? completed)
    {
        if (IsPunching) return;
        var transform = Transform;
        float progress = 0f;
        tweener = Tweens.To(() => progress, v =>
            {
                progress = v;
                // A damped shake that never shrinks the button below its size (no elasticity).
                float swing = MathF.Abs(MathF.Sin(v * MathF.PI * Vibrato / 2f)) * MathF.Max(0f, 1f - v);
                transform.LocalScale = new Vector3(1f + PunchAmount * swing, 1f + PunchAmount * swing, 1f);
            }, 1f, aniDuration, transform)
            .SetEase(Ease.OutBack)
            .SetUpdate(true)
            .OnComplete(() =>
            {
                transform.LocalScale = Vector3.One;
                completed?.Invoke();
            });
    }

    public void PlayEnableAnimation(Action? completed)
    {
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        Transform.ScaleTo(Vector3.One, EnableSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(completed);
    }

    public void PlayDisableAnimation(Action? completed, bool disable)
    {
        PlayClickAnimation(() =>
        {
            completed?.Invoke();
            if (Button is { } button) button.Enabled = !disable;
        });
    }
}
