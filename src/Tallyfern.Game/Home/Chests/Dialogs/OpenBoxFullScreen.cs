using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// The full-screen light of a chest bursting open: a soft light grows out of the open chest while a ring of light
/// races outwards and the screen flashes white, then all of it fades and the cards can come.
/// </summary>
public sealed class OpenBoxFullScreen : Behaviour
{
    public const string BigLightSound = "anim_chest_big_light";
    public const string TrailSound = "FireWork_Trail";

    /// <summary>From the start of the burst to its end, when the cards may come.</summary>
    public const float Seconds = 1.1f;

    public Image? lightRing;
    public Image? lightBg;
    public Image? fullFrontBg;
    public Image? chestBox;
    public Image? boxshadow;

    private Sequence? _sequence;

    /// <summary>Plays the burst over <paramref name="image"/> (the chest's own glow, faded with it); calls <paramref name="done"/> at its end.</summary>
    public void PlayBoxOpenFullScreen(Graphic? image, Action? done)
    {
        _sequence?.Kill();
        GameObject.SetActive(true);
        Reset(lightBg, 1f, 1f);
        Reset(lightRing, 1f, 1f);
        Reset(fullFrontBg, 1f, 0f);
        Reset(chestBox, 1f, 1f);
        Reset(boxshadow, 1f, 1f);
        if (lightRing is not null) lightRing.GameObject.SetActive(true);
        SoundHelper.PlaySound(BigLightSound);

        var seq = Tweens.Sequence();
        if (lightBg is not null) seq.Insert(0f, lightBg.Transform.ScaleTo(4f, 0.4f).SetEase(Ease.InQuad));
        if (chestBox is not null) seq.Insert(0f, chestBox.FadeTo(0f, 0.4f).SetEase(Ease.InQuad));
        if (boxshadow is not null) seq.Insert(0f, boxshadow.FadeTo(0f, 0.4f).SetEase(Ease.InQuad));
        if (image is not null) seq.Insert(0f, image.FadeTo(0f, 0.4f).SetEase(Ease.InQuad));
        if (lightRing is not null)
        {
            seq.Insert(0f, lightRing.Transform.ScaleTo(8f, 0.7f));
            seq.Insert(0f, lightRing.FadeTo(0f, 0.7f));
        }
        if (fullFrontBg is not null)
        {
            seq.Insert(0.3f, fullFrontBg.FadeTo(0.9f, 0.4f));
            seq.Insert(0.8f, fullFrontBg.FadeTo(0f, 0.2f));
        }
        if (lightBg is not null) seq.Insert(0.8f, lightBg.FadeTo(0f, 0.2f));
        seq.InsertCallback(0.2f, () => SoundHelper.PlaySound(TrailSound));
        seq.InsertCallback(Seconds, () =>
        {
            if (lightRing is not null) lightRing.GameObject.SetActive(false);
            done?.Invoke();
        });
        _sequence = seq.SetUpdate(true);
    }

    /// <summary>Stops the burst where it is (the dialog is going).</summary>
    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnDestroy() => Stop();

    private static void Reset(Image? image, float scale, float alpha)
    {
        if (image is null) return;
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.Alpha = alpha;
    }
}
