using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The level's star bar: the fill, the lit stars, and a flare on each star newly reached.</summary>
public sealed class StarProgress : Behaviour
{
    public const float FillSeconds = 0.25f;

    public Slider? starProgress;
    public readonly List<Image> stars = new();

    /// <summary>The unlit and the lit star.</summary>
    public Sprite?[] starSprites = new Sprite?[2];

    public readonly List<UIParticleSystem?> starParticle = new();
    public int currentStar;

    private Sequence? _light;

    public void ChangeStarProgress(float value, int starCount, bool animate)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (starProgress is { } bar)
        {
            Tweens.Kill(bar);
            if (animate) Tweens.To(() => bar.Value, v => bar.Value = v, value, FillSeconds, bar);
            else bar.Value = value;
        }
        SetLitStars(starCount - 1);
        if (starCount > 0 && animate)
        {
            if (currentStar < starCount)
            {
                SoundHelper.GetStar();
                ShowStarLightAnim(currentStar, starCount - 1);
            }
            else if (starCount < currentStar) SoundHelper.LoseStar();
        }
        currentStar = starCount;
    }

    private void SetLitStars(int last)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].Sprite = i <= last ? starSprites[1] : starSprites[0];
    }

    /// <summary>Stars <paramref name="from"/> to <paramref name="to"/> swell and settle together, each with its sparkle.</summary>
    public void ShowStarLightAnim(int from, int to)
    {
        _light?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        for (int i = Math.Max(0, from); i <= to && i < stars.Count; i++)
        {
            var t = stars[i].Transform;
            seq.Insert(0f, t.ScaleTo(new Vector3(1.5f, 1.5f, 1f), 0.3f).SetEase(Ease.OutSine));
            seq.Insert(0.3f, t.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBounce));
            if (i < starParticle.Count && starParticle[i] is { } sparkle) sparkle.Play();
        }
        _light = seq;
    }

    /// <summary>The newly reached stars are still flaring.</summary>
    public bool IsFlaring => _light is { IsActive: true };
}
