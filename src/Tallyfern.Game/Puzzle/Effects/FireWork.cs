using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>One firework of the level clear: a burst of sparks in one of three bright colours, with its trail.</summary>
public sealed class FireWork : Behaviour
{
    /// <summary>Particle speeds are set in world units; the page's particles move in canvas units.</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;

    private static readonly string[] Colors = { "#28F1F1", "#FFF857", "#EA69E9" };

    public UIParticleSystem? fireWork;
    public UIParticleSystem? bomb;
    public UIParticleSystem? tail;
    public UIParticleSystem? fireTail;
    public UIParticleSystem? dotParticle;
    public UIParticleSystem? lineParticle;
    public UIParticleSystem? flashParticle;

    /// <summary>The running game's generator of spark speeds and lives (the level-clear dialog shares it).</summary>
    public sealed class State
    {
        public Random Random = new();
    }

    public static Random Random { get => GameServices.Get<State>().Random; set => GameServices.Get<State>().Random = value; }

    public Color LastColor { get; private set; }

    public void Init()
    {
        float speed = 3f + Random.NextSingle() * 4f;
        float life = 0.5f + Random.NextSingle() * 0.3f;
        if (bomb is { } b)
        {
            b.StartLifetime = new FloatRange(life, life + 0.5f);
            b.StartSpeed = new FloatRange(speed * CanvasUnitsPerWorldUnit, (speed + 3f) * CanvasUnitsPerWorldUnit);
        }
        LastColor = PickColor();
        // The fire trail keeps its own warm colour.
        foreach (var system in new[] { bomb, dotParticle, lineParticle, flashParticle, tail })
            if (system is not null) system.StartColor = LastColor;
    }

    public static Color PickColor()
    {
        int pick = Random.Next(1, 4);
        return Color.TryParseHex(Colors[pick - 1], out var color) ? color : Color.Hex("#FFFF00");
    }

    public void PlayFireWork()
    {
        foreach (var system in Systems()) system.Play();
    }

    public void Dispose()
    {
        foreach (var system in Systems()) system.Stop();
    }

    private IEnumerable<UIParticleSystem> Systems()
    {
        foreach (var system in new[] { fireWork, bomb, tail, fireTail, dotParticle, lineParticle, flashParticle })
            if (system.IsAlive()) yield return system!;
    }
}
