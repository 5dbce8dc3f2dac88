/*
 * Ties one spring to a component's lifetime. Awake builds it from the origami tension and friction
 * and registers this object as its listener, FixedUpdate advances it by the fixed time step, and
 * OnDestroy removes the listeners and clears the delegates. The listener methods pass the spring's
 * callbacks on to the four public delegates. Before Awake the spring is null, and the calls that
 * forward to it do nothing.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Springs;

/// <summary>Owns one spring and advances it on every fixed step; its settings are origami values.</summary>
public class SpringAction : Behaviour, ISpringListener
{
    /// <summary>
    /// Read when the spring is built; after that, a change reaches the spring only through
    /// SetSpringConfig.
    /// </summary>
    public float tension = 42f;
    public float friction = 3f;

    public Action<Spring>? OnUpdate;
    public Action<Spring>? OnAtRest;
    public Action<Spring>? OnActivate;
    public Action<Spring>? OnEndStateChange;

    private Spring? _spring;

    public Spring? Spring => _spring;

    /// <summary>
    /// Before Awake this only stores the values, which Awake then uses to build the spring.
    /// </summary>
    public void SetSpringConfig(float origamiTension, float origamiFriction)
    {
        tension = origamiTension;
        friction = origamiFriction;
        _spring?.SetSpringConfig(SpringConfig.FromOrigamiTensionAndFriction(tension, friction));
    }

    public void SetCurrentAndEndValue(float current, float end, bool setAtRest) =>
        _spring?.SetCurrentAndEndValue(current, end, setAtRest);

    public void SetAtRest() => _spring?.SetAtRest();

    public void SetAtRestToEnd() => _spring?.SetAtRestToEnd();

    public void OnSpringUpdate(Spring spring) => OnUpdate?.Invoke(spring);

    public void OnSpringAtRest(Spring spring) => OnAtRest?.Invoke(spring);

    public void OnSpringActivate(Spring spring) => OnActivate?.Invoke(spring);

    public void OnSpringEndStateChange(Spring spring) => OnEndStateChange?.Invoke(spring);

    protected override void Awake()
    {
        _spring = new Spring(SpringConfig.FromOrigamiTensionAndFriction(tension, friction));
        _spring.AddListener(this);
    }

    protected override void FixedUpdate() => _spring?.Advance(Time.FixedDeltaTime);

    protected override void OnDestroy()
    {
        _spring?.RemoveAllListeners();
        OnUpdate = null;
        OnAtRest = null;
        OnActivate = null;
        OnEndStateChange = null;
    }
}
