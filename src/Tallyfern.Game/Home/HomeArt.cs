using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home;

/// <summary>
/// The pieces the home screen's chest and chapter templates are built from, beside <see cref="DialogKit"/>: pictures
/// that never take touches, display-font captions with the game's soft shadow, bars, a full-screen tap area and
/// the sparkles of rewards.
/// </summary>
public static class HomeArt
{
    /// <summary>A picture of <paramref name="path"/> at a place; it never takes touches.</summary>
    public static Image Picture(GameObject parent, string name, string path, Vector2 at, Vector2 size, bool sliced = false, Color? color = null)
        => DialogKit.Picture(parent, name, path, at, size, sliced, color);

    /// <summary>A plain coloured rectangle (a veil, a flash) stretched over its parent.</summary>
    public static Image Veil(GameObject parent, string name, Color color)
    {
        var image = DialogKit.Child(parent, name).AddComponent<Image>();
        image.RectTransform!.Stretch();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A display-font caption with a soft drop shadow, for text over pictures.</summary>
    public static Text Title(GameObject parent, string name, string content, float size, Vector2 at, Vector2 box, Color? color = null)
        => DialogKit.ShadowedTitle(parent, name, content, size, at, box, color);

    /// <summary>A caption in the bold body face with a dark outline, readable on any picture.</summary>
    public static Text Outlined(GameObject parent, string name, string content, float size, Vector2 at, Vector2 box)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.DisplayFont, size, Palette.TextLight, at, box);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = Math.Min(size, TypeScale.Small);
        text.MaxFontSize = size;
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextDark.WithAlpha(0.9f);
        text.EffectDistance = new Vector2(size * 0.06f, -size * 0.06f);
        return text;
    }


    /// <summary>
    /// Logs "&lt;what&gt; is shown at x,y." once Home has come in and its columns have laid the element out (one
    /// frame after the scene change): the smoke runs read where to click from it.
    /// </summary>
    public static System.Collections.IEnumerator LogWhereOnceSettled(Component element, string what)
    {
        yield return Wait.Until(() => Framework.Scenes.ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        if (element.IsDestroyed || !element.GameObject.ActiveInHierarchy) yield break;
        Log.Info($"{what} is shown at {ScreenPoints.Of(element)}.");
    }

    /// <summary>An invisible button over the whole of its parent: a tap anywhere.</summary>
    public static Button TapArea(GameObject parent, string name)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>Sparkles that burst out of their place when played (white pictures, tinted).</summary>
    public static UIParticleSystem Sparkles(GameObject parent, string name, string sprite, Color color, int burst, FloatRange size,
        FloatRange speed, FloatRange life, float gravity = 0f, float rate = 0f, bool loop = false, float radius = 0f)
    {
        var go = DialogKit.Child(parent, name);
        var system = go.AddComponent<UIParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = loop;
        system.Duration = loop ? 1f : 0.2f;
        system.RateOverTime = rate;
        if (burst > 0) system.Bursts.Add(new ParticleBurst(0f, burst));
        system.StartSize = size;
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.StartRotation = new FloatRange(0f, 360f);
        system.AngularVelocity = new FloatRange(-90f, 90f);
        system.Spread = 360f;
        system.ShapeRadius = radius;
        system.Gravity = new Vector2(0f, gravity);
        system.StartColor = color;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.ColorOverLifetime = Gradient.FadeOut(Color.White);
        system.Sprite = DialogKit.Sprite(sprite);
        system.MaxParticles = Math.Max(16, burst * 2);
        system.UseUnscaledTime = true;
        return system;
    }
}
