/*
 * Checks the timing of SpriteAnimator, which swaps whole sprites, and StateAnimator, which drives
 * properties along clip tracks. Each test puts an animator on an object under a HeadlessHost, runs
 * the host for a set time and reads the result from the target: an Image, a SpriteRenderer, a
 * Transform or a CanvasGroup. The run times fall between frame changes, so a small rounding of the
 * step does not alter the outcome.
 */
using System.Numerics;

namespace Tallyfern.Engine.Tests.Effects;

public sealed class FrameAnimationTests
{
    /// <summary>
    /// The frames share one white texture, so tests tell them apart by reference with Assert.Same.
    /// </summary>
    private static Sprite[] Strip(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite(Texture.White, name: "frame" + i)).ToArray();

    [Fact]
    public void A_sprite_animation_steps_its_frames_and_completes_after_its_play_count()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("coin", rect: true);
        var image = go.AddComponent<Image>();
        var anim = go.AddComponent<SpriteAnimator>();
        var frames = Strip(3);
        anim.SetFrames(frames);
        anim.FramesPerSecond = 10f;
        anim.Loop = false;
        anim.PlayCount = 2;
        int completed = 0;
        anim.Completed += _ => completed++;

        // Holds before the host has run at all: the first frame is shown without waiting for a
        // step.
        Assert.Same(frames[0], image.Sprite);
        // A frame lasts 0.1 s and two plays of three frames 0.6 s. At 0.15 s the second frame
        // shows, at 0.45 s the run is unfinished, and at 0.65 s it has completed.
        host.RunFor(0.15f);
        Assert.Same(frames[1], image.Sprite);
        host.RunFor(0.3f);
        Assert.Equal(0, completed);
        host.RunFor(0.2f);
        Assert.Equal(1, completed);
        Assert.Same(frames[2], image.Sprite);
        Assert.False(anim.IsPlaying);
        // A further second makes sure that Completed is not raised again.
        host.RunFor(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_looping_sprite_animation_runs_on_and_speed_scales_it()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("spark");
        var renderer = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<SpriteAnimator>();
        var frames = Strip(4);
        anim.SetFrames(frames);
        anim.FramesPerSecond = 4f;
        anim.Speed = 2f;

        // 4 frames a second at double speed make 8, so 0.7 s is 5.6 frames: index 5, which wraps
        // over four frames to 1.
        host.RunFor(0.7f);

        Assert.True(anim.IsPlaying);
        Assert.Same(frames[1], renderer.Sprite);
    }

    [Fact]
    public void A_state_plays_its_tracks_then_moves_on_to_its_next_state()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("chest", rect: true);
        var group = go.AddComponent<CanvasGroup>();
        var animator = go.AddComponent<StateAnimator>();
        animator.Add(new AnimationClip("Pop") { Next = "Idle" }
                .Track(AnimatedProperty.ScaleX, (0f, 0f), (0.2f, 1.2f), (0.4f, 1f))
                .Track(AnimatedProperty.Alpha, (0f, 0f), (0.2f, 1f)))
            .Add(new AnimationClip("Idle") { Loop = true }
                .Track(AnimatedProperty.RotationZ, (0f, 0f), (0.5f, 10f), (1f, 0f)))
            .MapTrigger("Beat", "Pop");
        string? ended = null;
        animator.StateEnded += s => ended = s;

        animator.SetTrigger("Beat");
        // No frame has run since the trigger, so the zero scale shows that the state's first pose
        // was applied inside SetTrigger.
        Assert.Equal(0f, go.Transform.LocalScale.X);
        host.RunFor(0.1f);
        // Halfway to the key at 0.2 s the scale is about 0.6 and alpha about 0.5; the ranges leave
        // room for the step size.
        Assert.InRange(go.Transform.LocalScale.X, 0.55f, 0.7f);
        Assert.InRange(group.Alpha, 0.45f, 0.6f);
        host.RunFor(0.35f);
        Assert.Equal("Pop", ended);
        Assert.Equal("Idle", animator.CurrentState);
        // At 0.45 s Pop is past its last key at 0.4 s. The exact 1 means the final pose was
        // applied although the frame overshot it, and Idle has no scale track to disturb it.
        Assert.Equal(1f, go.Transform.LocalScale.X);
        Assert.Equal(1f, group.Alpha);

        host.RunFor(1.25f);
        Assert.True(animator.IsPlaying);
        // Roughly 1.25 to 1.3 s into Idle, so about 0.3 s into its second round, where the angle
        // is near 5 or 6 degrees.
        Assert.InRange(go.Transform.LocalEulerAngles.Z, 3f, 7f);
    }

    [Fact]
    public void Sampling_a_state_poses_the_object_at_once()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("hint");
        var animator = go.AddComponent<StateAnimator>();
        animator.Add(new AnimationClip("Hint").Track(AnimatedProperty.PositionY, (0f, 0f), (1f, 2f)));

        animator.Play("Hint", normalizedTime: 0.5f);
        // Disabled before any frame runs, so the pose below can only come from Play: half of a 1 s
        // clip rising to 2 gives 1.
        animator.Enabled = false;
        host.RunFor(1f);

        Assert.Equal(new Vector3(0f, 1f, 0f), go.Transform.LocalPosition);
        Assert.Equal(0.5f, animator.StateTime);
    }
}
