/*
 * Drives springs by hand with fixed time steps and checks the values they reach and the order in
 * which they notify listeners. Setting an end value only reports the change; the next Advance
 * activates the spring, and further ones move it until it rests. The remaining tests cover the
 * conversion of Origami values, the derivation from bounciness and speed, and the shared registry
 * of named configurations.
 */
using Tallyfern.Game.Framework.Springs;

namespace Tallyfern.Game.Tests.Framework.Springs;

public sealed class SpringTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : ISpringListener
    {
        /// <summary>
        /// Keeps the notifications in the order they arrive, so a test can compare the whole
        /// sequence and not just the counts.
        /// </summary>
        public List<string> Calls { get; } = new();

        public void OnSpringUpdate(Spring spring) => Calls.Add("update");

        public void OnSpringAtRest(Spring spring) => Calls.Add("rest");

        public void OnSpringActivate(Spring spring) => Calls.Add("activate");

        public void OnSpringEndStateChange(Spring spring) => Calls.Add("end");
    }

    [Fact]
    public void A_new_end_value_activates_the_spring_which_then_settles_there_once()
    {
        var spring = new Spring();
        var listener = new Recorder();
        spring.AddListener(listener);
        Assert.True(spring.IsAtRest());
        Assert.Equal(0f, spring.GetCurrentValue());

        spring.SetEndValue(1f);
        Assert.Equal(["end"], listener.Calls);

        spring.Advance(0.016f);
        Assert.Equal(["end", "activate", "update"], listener.Calls);
        Assert.InRange(spring.GetCurrentValue(), 0.001f, 0.999f);

        // At most 300 steps of 0.016 s, or 4.8 s of spring time. The exact comparisons that follow
        // hold because a spring coming to rest lands on its end value with zero velocity, not
        // merely near it.
        for (int i = 0; i < 300 && !spring.IsAtRest(); i++) spring.Advance(0.016f);
        Assert.Equal(1f, spring.GetCurrentValue());
        Assert.Equal(0f, spring.GetVelocity());
        Assert.Single(listener.Calls, c => c == "rest");

        // A resting spring must stay silent, so a further step adds neither an update nor a second
        // rest.
        listener.Calls.Clear();
        spring.Advance(0.016f);
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void A_long_hitch_simulates_no_more_than_64_ms()
    {
        var hitched = new Spring();
        var measured = new Spring();
        hitched.SetEndValue(1f);
        measured.SetEndValue(1f);

        // The full second is cut to 0.064 s, so both springs simulate the same time from the same
        // state and can be compared exactly, without a tolerance.
        hitched.Advance(1f);
        measured.Advance(0.064f);

        Assert.Equal(measured.GetCurrentValue(), hitched.GetCurrentValue());
        Assert.Equal(measured.GetVelocity(), hitched.GetVelocity());
    }

    [Fact]
    public void Without_tension_the_spring_never_moves_and_notifies_no_one()
    {
        // With zero tension nothing pulls towards the end value, so the spring counts as at rest
        // at 0 although its end is 5.
        var spring = new Spring(new SpringConfig(0f, 5f));
        var listener = new Recorder();
        spring.AddListener(listener);
        spring.SetEndValue(5f);
        // Drops the "end" call that SetEndValue made, leaving only what Advance might add.
        listener.Calls.Clear();

        spring.Advance(0.5f);

        Assert.True(spring.IsAtRest());
        Assert.Equal(0f, spring.GetCurrentValue());
        Assert.Empty(listener.Calls);
    }

    /// <summary>
    /// The last two rows lie on straight lines: tension changes by 3.62 per unit (194 + 10 × 3.62 =
    /// 230.2) and friction by 3 (25 − 3 = 22). Those lines would give 85.4 and 1 at zero, so the
    /// first row proves that zero is handled apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(40f, 7f, 230.2f, 22f)]
    [InlineData(30f, 8f, 194f, 25f)]
    public void Origami_values_convert_both_ways_and_zero_stays_zero(float origamiTension, float origamiFriction, float tension, float friction)
    {
        var config = SpringConfig.FromOrigamiTensionAndFriction(origamiTension, origamiFriction);
        Assert.Equal(tension, config.tension, 3);
        Assert.Equal(friction, config.friction, 3);
        Assert.Equal(origamiTension, OrigamiSpringConversion.GetOrigamiValueFromTension(tension), 3);
        Assert.Equal(origamiFriction, OrigamiSpringConversion.GetOrigamiValueFromFriction(friction), 3);
    }

    [Fact]
    public void Listeners_register_once_and_the_registry_keeps_names_apart()
    {
        var spring = new Spring();
        var listener = new Recorder();
        spring.AddListener(listener);
        spring.AddListener(listener);
        spring.SetEndValue(2f);
        Assert.Single(listener.Calls);
        Assert.True(spring.RemoveListener(listener));
        Assert.False(spring.RemoveListener(listener));

        var registry = SpringConfigRegistry.Instance;
        Assert.Same(SpringConfig.DEFAULT, registry.GetSpringConfig(SpringConfigRegistry.DEFAULT_SPRING_CONFIG));
        // The name is already taken, so the add is refused and answers false. For lookups, a null
        // name gives null while an unknown name throws.
        Assert.False(registry.AddSpringConfig(SpringConfigRegistry.DEFAULT_SPRING_CONFIG, new SpringConfig(1f, 1f)));
        Assert.Null(registry.GetSpringConfig(null));
        Assert.Throws<KeyNotFoundException>(() => registry.GetSpringConfig("never added"));
    }

    [Fact]
    public void Bounciness_and_speed_give_a_softer_spring_the_bouncier_it_is()
    {
        var stiff = SpringConfig.FromBouncinessAndSpeed(0f, 12f);
        var bouncy = SpringConfig.FromBouncinessAndSpeed(10f, 12f);
        // Equal speeds give equal tension; bounciness shows only in the friction, which drops as
        // it rises.
        Assert.Equal(stiff.tension, bouncy.tension);
        Assert.True(bouncy.friction < stiff.friction);
        Assert.True(stiff.tension > 0f && stiff.friction > 0f);
    }
}
