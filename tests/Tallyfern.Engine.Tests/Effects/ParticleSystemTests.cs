/*
 * Checks how many particles live at a given time, where they are drawn and what drawing them
 * costs. Most tests build a system through Make, advance a HeadlessHost and compare ParticleCount
 * with rate, burst and lifetime arithmetic; others read the mesh commands of the last frame.
 * Ranges replace exact counts where a particle may be born or die on either side of a frame
 * boundary.
 */
using System.Numerics;

namespace Tallyfern.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Make(Action<ParticleSystem> configure)
    {
        var go = new GameObject("sparks");
        var ps = go.AddComponent<ParticleSystem>();
        // The fixed seed makes random choices repeat from run to run. The settings are applied
        // before the caller's first step, so a burst at time 0 is not missed.
        ps.SetSeed(7);
        configure(ps);
        return ps;
    }

    [Fact]
    public void A_burst_emits_at_once_lives_its_lifetime_and_the_system_ends()
    {
        using var host = new HeadlessHost();
        var ps = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 30));
            p.Bursts.Add(new ParticleBurst(0.5f, 5, Cycles: 2, Interval: 0.25f));
            p.StartLifetime = 1f;
            p.Duration = 2f;
            p.Loop = false;
        });

        // The bursts fall at 0 (30), 0.5 (5) and 0.75 (5), which gives 30, 35 and 40. Shortly
        // after 1.1 s the first 30 have outlived their 1 s and 10 remain.
        host.Step();
        Assert.Equal(30, ps.ParticleCount);
        host.RunFor(0.55f);
        Assert.Equal(35, ps.ParticleCount);
        host.RunFor(0.25f);
        Assert.Equal(40, ps.ParticleCount);
        host.RunFor(0.3f);
        Assert.Equal(10, ps.ParticleCount);
        host.RunFor(1.2f);
        Assert.Equal(0, ps.ParticleCount);
        // The last particles died at about 1.75 s and the 2 s duration has run out as well, so
        // nothing is left to come.
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_rate_emitter_reaches_a_steady_count_of_rate_times_lifetime()
    {
        using var host = new HeadlessHost();
        var ps = Make(p =>
        {
            p.RateOverTime = 40f;
            p.StartLifetime = 0.5f;
            p.Duration = 1f;
        });

        // 40 a second for 0.25 s makes 10, before any has reached the end of its life.
        host.RunFor(0.25f);
        Assert.InRange(ps.ParticleCount, 9, 11);
        // Births and deaths now balance at 40 × 0.5 = 20. The run goes past the 1 s Duration
        // without setting Loop, so emission has to repeat by default.
        host.RunFor(2f);
        Assert.InRange(ps.ParticleCount, 19, 21);

        // A plain Stop ends emission only: the living particles play out what is left of their 0.5
        // s, which the 0.6 s run below covers.
        ps.Stop();
        host.Step();
        Assert.InRange(ps.ParticleCount, 18, 21);
        host.RunFor(0.6f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Max_particles_caps_emission_and_clear_empties_at_once()
    {
        using var host = new HeadlessHost();
        var ps = Make(p =>
        {
            p.RateOverTime = 1000f;
            p.MaxParticles = 50;
            p.StartLifetime = 5f;
        });

        // The rate asks for 1000 particles within this second and none dies before 5 s, so only
        // the cap can hold the count at 50.
        host.RunFor(1f);
        Assert.Equal(50, ps.ParticleCount);
        ps.Stop(clear: true);
        // No step in between: clearing takes effect inside Stop.
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_start_delay_holds_the_first_burst_back()
    {
        using var host = new HeadlessHost();
        var ps = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 8));
            p.StartDelay = 0.3f;
        });

        // Burst times count from the end of the delay, so the burst at 0 is due at 0.3 s: not yet
        // at 0.25 s, but out by 0.35 s.
        host.RunFor(0.25f);
        Assert.Equal(0, ps.ParticleCount);
        host.RunFor(0.1f);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        using var host = new HeadlessHost();
        // A start speed of zero leaves gravity as the only motion, so the expected positions can
        // be worked out by hand.
        var local = Make(p => { p.RateOverTime = 0f; p.StartSpeed = 0f; p.StartLifetime = 10f; p.Gravity = new Vector2(0f, -2f); });
        var world = Make(p => { p.RateOverTime = 0f; p.StartSpeed = 0f; p.StartLifetime = 10f; p.SimulationSpace = SimulationSpace.World; });
        local.Emit(1);
        world.Emit(1);

        host.RunFor(1f);
        // Both emitters move only after the particles have lived for a second; the single step
        // then draws them at their new places.
        local.Transform.Position = new Vector3(3f, 0f, 0f);
        world.Transform.Position = new Vector3(3f, 0f, 0f);
        host.Step();

        // Vertices 0 and 2 are opposite corners of a particle's square, so their mean is its
        // centre, turned back into world units. The local system was made first and is expected at
        // index 0.
        var centres = host.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawKind.Mesh)
            .Select(c => host.LastFrame.Vertices.Slice(c.VertexStart, c.VertexCount).ToArray())
            .Select(v => Screen.ScreenToWorld((v[0].Position + v[2].Position) / 2f)).ToArray();
        Assert.Equal(2, centres.Length);
        // Fallen by g t² / 2 = 1 unit, and carried along with its emitter.
        Assert.Equal(3f, centres[0].X, 2);
        Assert.InRange(centres[0].Y, -1.1f, -0.95f);
        Assert.Equal(0f, centres[1].X, 2);
    }

    [Fact]
    public void Each_particle_is_two_triangles_and_steady_play_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var ps = Make(p =>
        {
            p.RateOverTime = 100f;
            p.StartLifetime = 0.5f;
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = Gradient.FadeOut(Color.Yellow);
        });
        // Lets the count settle near 100 × 0.5 = 50 before measuring, so that growth of the
        // buffers is not counted.
        host.RunFor(1f);
        var list = new DrawList();

        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long allocated = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
            {
                // Simulate and Draw are called directly and one list is reused, which keeps the
                // host's own per-frame work out of the measurement.
                ps.Simulate(1f / 60f);
                list.Clear();
                ps.Draw(list, new DrawContext(Screen.WorldToScreenMatrix, 1f, false, default));
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.InRange(ps.ParticleCount, 45, 55);
        Assert.Equal(ps.ParticleCount * 6, Assert.Single(list.Commands.ToArray()).VertexCount);
    }

    [Fact]
    public void Particles_in_a_canvas_draw_with_the_ui()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("hud", rect: true);
        canvas.AddComponent<Canvas>();
        var burst = new GameObject("celebration", rect: true);
        burst.Transform.SetParent(canvas.Transform, false);
        var ps = burst.AddComponent<UIParticleSystem>();
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 12));
        ps.StartSize = 30f;

        // The single step releases the burst at time 0 and draws it, so one mesh has to hold all
        // 12 particles: 12 × 6 = 72 vertices.
        host.Step();

        var mesh = Assert.Single(host.LastFrame.Commands.ToArray(), c => c.Kind == DrawKind.Mesh);
        Assert.Equal(72, mesh.VertexCount);
    }
}
