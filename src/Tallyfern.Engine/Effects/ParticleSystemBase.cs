using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Particles: emitted at a rate and in bursts over a cycle of <see cref="Duration"/> seconds, each with a
/// lifetime, speed, size, rotation and colour picked from ranges, pulled by gravity, sized and tinted over
/// their life, and drawn as one mesh of textured quads. Settings are in the emitter's local units; the
/// simulation space only decides whether particles follow the emitter after birth. Particles live in a pooled
/// array, so steady play allocates nothing. <see cref="ParticleSystem"/> draws in the world,
/// <see cref="UIParticleSystem"/> inside a canvas.
/// </summary>
public abstract class ParticleSystemBase : Behaviour
{
    private Particle[] _particles = Array.Empty<Particle>();
    private Random _random = new();
    private float _time;
    private float _delayLeft;
    private bool _delayPending;
    private float _rateCarry;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Keeps moving while the game's time scale is 0 (effects over a paused screen).</summary>
    public bool UseUnscaledTime { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Width and height of a particle in units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in units per second², y up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Multiplies the start size over the particle's life (0..1); none keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over the particle's life (0..1); none keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Emission stops while this many particles live.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles are born on a circle of this radius around the emitter (0: at its centre).</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The middle of the emission cone in degrees (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees (360: every way).</summary>
    public float Spread { get; set; } = 30f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>The particle picture (a spark, a star); none draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting (playing and within its cycle, or looping).</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    /// <summary>Makes the random picks repeatable (tests, identical celebrations).</summary>
    public void SetSeed(int seed) => _random = new Random(seed);

    public void Play()
    {
        if (IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        _time = 0f;
        _rateCarry = 0f;
        _delayPending = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var m = Transform.LocalToWorldMatrix;
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++) Spawn(m);
    }

    /// <summary>Advances emission and particles by a time step (the frame does this itself).</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f || float.IsNaN(dt)) return;
        var m = Transform.LocalToWorldMatrix;
        StepParticles(dt, m);
        if (IsEmitting) StepEmission(dt, m);
    }

    protected internal override void Awake()
    {
        Runtime.Current.Rendering.MarkOrderDirty();
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void StepEmission(float dt, Matrix3x2 m)
    {
        // Read at the first step, so a delay set just after the component woke (and began playing) counts.
        if (_delayPending)
        {
            _delayPending = false;
            _delayLeft = StartDelay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
        }
        float from = _time;
        float to = _time + dt;
        _rateCarry += RateOverTime * dt;
        int byRate = (int)_rateCarry;
        _rateCarry -= byRate;
        if (byRate > 0) EmitAt(byRate, m);
        float duration = MathF.Max(Duration, 0.0001f);
        if (to < duration)
        {
            EmitBursts(from, to, m);
            _time = to;
        }
        else
        {
            EmitBursts(from, duration, m);
            if (Loop)
            {
                // Carry the overshoot into the next cycle so bursts at its start are not skipped.
                _time = to - duration;
                if (_time >= duration) _time %= duration;
                EmitBursts(0f, _time, m);
            }
            else
            {
                _time = duration;
                IsEmitting = false;
                IsPlaying = false;
            }
        }
    }

    private void EmitBursts(float from, float to, Matrix3x2 m)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            int cycles = Math.Max(1, b.Cycles);
            for (int c = 0; c < cycles; c++)
            {
                float at = b.Time + c * b.Interval;
                if (at >= from && at < to) EmitAt(b.Count, m);
            }
        }
    }

    private void EmitAt(int count, Matrix3x2 m)
    {
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++) Spawn(m);
    }

    private void Spawn(Matrix3x2 localToWorld)
    {
        EnsureCapacity(ParticleCount + 1);
        ref var p = ref _particles[ParticleCount++];
        float angle = (Direction + (_random.NextSingle() - 0.5f) * Spread) * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var position = ShapeRadius > 0f ? OnCircle() * ShapeRadius : Vector2.Zero;
        var velocity = dir * StartSpeed.Pick(_random);
        float size = StartSize.Pick(_random);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Vector2.Transform(position, localToWorld);
            velocity = Vector2.TransformNormal(velocity, localToWorld);
            size *= UniformScale(localToWorld);
        }
        p.Position = position;
        p.Velocity = velocity;
        p.Size = size;
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.0001f, StartLifetime.Pick(_random));
        p.Rotation = StartRotation.Pick(_random);
        p.AngularVelocity = AngularVelocity.Pick(_random);
        p.Color = StartColor.Pick(_random);
    }

    private Vector2 OnCircle()
    {
        float a = _random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * MathF.Sqrt(_random.NextSingle());
    }

    private void StepParticles(float dt, Matrix3x2 localToWorld)
    {
        var gravity = SimulationSpace == SimulationSpace.World ? Vector2.TransformNormal(Gravity, localToWorld) : Gravity;
        int n = ParticleCount;
        for (int i = 0; i < n;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for sparks: move the last one into the gap.
                _particles[i] = _particles[--n];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
        ParticleCount = n;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length) return;
        int size = Math.Min(Math.Max(MaxParticles, 1), Math.Max(16, _particles.Length * 2));
        Array.Resize(ref _particles, Math.Max(size, needed));
    }

    private static float UniformScale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>Writes the live particles as one mesh.</summary>
    public void Draw(DrawList list, in DrawContext ctx)
    {
        if (ParticleCount == 0) return;
        var toScreen = SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorldMatrix * ctx.WorldToScreen : ctx.WorldToScreen;
        var texture = Sprite?.Texture ?? Texture.White;
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var verts = list.AddMesh(texture, ParticleCount * 6, ctx);
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            float half = 0.5f * p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            var color = ColorOverLifetime is { } g ? p.Color * g.Evaluate(life) : p.Color;
            float r = p.Rotation * (MathF.PI / 180f);
            var ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            var bl = Vector2.Transform(p.Position - ax - ay, toScreen);
            var br = Vector2.Transform(p.Position + ax - ay, toScreen);
            var tr = Vector2.Transform(p.Position + ax + ay, toScreen);
            var tl = Vector2.Transform(p.Position - ax + ay, toScreen);
            var q = verts.Slice(i * 6, 6);
            q[0] = new DrawVertex(bl, new Vector2(uv.X, uv.Y + uv.Height), color);
            q[1] = new DrawVertex(br, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color);
            q[2] = new DrawVertex(tr, new Vector2(uv.X + uv.Width, uv.Y), color);
            q[3] = q[0];
            q[4] = q[2];
            q[5] = new DrawVertex(tl, new Vector2(uv.X, uv.Y), color);
        }
    }
}
