/*
 * Assembles a firework from seven particle systems under one root and hands them to a FireWork
 * component. The two trails stream from the start, and the bursts follow about 0.4 seconds later.
 * Nothing plays until PlayFireWork is called, and FireWork.Init, when run before that, replaces
 * some of the values set here.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>A firework for the level clear: a rising trail, then a round burst of sparks, dots and a flash.</summary>
public static class FireWorkTemplate
{
    public static FireWork Build(Transform parent, Vector2 at)
    {
        var go = new GameObject("FireWork", rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.AnchoredPosition = at;
        var fire = go.AddComponent<FireWork>();
        fire.fireWork = System(go, "FireWork", ThemeAssets.ParticleDot, 0, 0f, 0f, 0.1f, 8f);
        fire.tail = System(go, "Tail", ThemeAssets.ParticleDot, 0, 0f, 0f, 0.4f, 16f, rate: 40f);
        // This is the one system given a colour here, because FireWork.Init leaves it out when it
        // recolours the others.
        fire.fireTail = System(go, "FireTail", ThemeAssets.Spark, 0, 0f, 0f, 0.3f, 24f, rate: 30f, color: Palette.Warning);
        // Speed 400 and life 0.8 hold only until FireWork.Init draws random ranges, for example
        // 300 to 600 units at its lowest speed.
        fire.bomb = System(go, "Bomb", ThemeAssets.Spark, 60, 0.4f, 400f, 0.8f, 30f);
        fire.dotParticle = System(go, "Dots", ThemeAssets.ParticleDot, 40, 0.45f, 250f, 1f, 14f);
        fire.lineParticle = System(go, "Lines", ThemeAssets.Spark, 24, 0.4f, 500f, 0.5f, 40f);
        fire.flashParticle = System(go, "Flash", ThemeAssets.ParticleStar, 1, 0.4f, 0f, 0.25f, 220f);
        return fire;
    }

    /// <summary>
    /// A zero burst adds no burst and a zero rate streams nothing, so each caller picks its
    /// emission through these two.
    /// </summary>
    private static UIParticleSystem System(GameObject parent, string name, string sprite, int burst, float at, float speed, float life, float size,
        float rate = 0f, Color? color = null)
    {
        var go = DialogKit.Child(parent, name);
        var system = go.AddComponent<UIParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        // Emission lasts 1.5 seconds without looping, so a rate of 40 gives about 60 particles.
        system.Duration = 1.5f;
        system.RateOverTime = rate;
        if (burst > 0) system.Bursts.Add(new ParticleBurst(at, burst));
        system.StartSpeed = speed;
        system.StartLifetime = life;
        system.StartSize = size;
        system.Spread = 360f;
        system.Gravity = new Vector2(0f, -200f);
        system.Sprite = DialogKit.Sprite(sprite);
        if (color is { } c) system.StartColor = c;
        return system;
    }
}
