/*
 * Moves a value toward an end value under tension and friction, and tells listeners about it.
 * Nothing runs by itself: callers set values, then call Advance with the elapsed seconds. Advance
 * returns early when the spring is settled and that was already reported; otherwise it integrates
 * in local variables, writes the state back, snaps to rest when close enough and then notifies.
 * The setters change the same state between advances, and some notify at once. _wasAtRest links
 * one advance to the next, so starting and settling are announced on the change.
 */
namespace Tallyfern.Game.Framework.Springs;

/// <summary>
/// A damped spring pulling one value toward an end value, integrated in fixed 1 ms steps (fourth-order Runge-Kutta)
/// and interpolated between the last two steps, so the motion does not depend on the frame rate.
/// </summary>
public sealed class Spring
{
    /// <summary>A long hitch (a loading frame) must not fling the value: at most this much time is simulated per advance.</summary>
    public const float MAX_DELTA_TIME_SEC = 0.064f;
    /// <summary>
    /// With the cap of 0.064 s, an advance adds at most about 64 of these steps.
    /// </summary>
    public const float SOLVER_TIMESTEP_SEC = 0.001f;

    private readonly SpringState _currentState = new();
    private readonly SpringState _previousState = new();
    private readonly SpringState _tempState = new();
    private readonly List<ISpringListener> _listeners = new();
    private SpringConfig _config;
    private float _startValue;
    private float _endValue;
    /// <summary>
    /// Changed by Advance alone. It starts true, so a new spring stays idle until it is moved from
    /// rest.
    /// </summary>
    private bool _wasAtRest = true;
    /// <summary>
    /// Simulated time not yet used up by whole steps, carried over to the next advance.
    /// </summary>
    private float _timeAccumulator;
    private float _restSpeedThreshold = 0.005f;
    private float _displacementFromRestThreshold = 0.005f;

    public Spring(SpringConfig? config = null) => _config = config ?? SpringConfig.DEFAULT;

    public SpringConfig GetSpringConfig() => _config;

    public void SetSpringConfig(SpringConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
    }

    public float GetCurrentValue() => _currentState.position;

    public float GetEndValue() => _endValue;

    public float GetStartValue() => _startValue;

    /// <summary>
    /// Listeners are told before the spring is put to rest, so during the callback GetEndValue
    /// still gives the old end. With setAtRest the end then becomes this value too, so there is
    /// nothing left to travel.
    /// </summary>
    public void SetCurrentValue(float value, bool setAtRest = true)
    {
        _startValue = value;
        _currentState.position = value;
        NotifyUpdate();
        if (setAtRest) SetAtRest();
    }

    public void SetEndValue(float value)
    {
        // Setting the same end again on a resting spring does nothing, so listeners hear no false
        // change.
        if (_endValue == value && IsAtRest()) return;
        // The velocity is left as it is, so a new target in mid-motion bends the movement instead
        // of restarting it.
        _startValue = GetCurrentValue();
        _endValue = value;
        NotifyEndStateChange();
    }

    public void SetCurrentAndEndValue(float current, float end, bool setAtRest)
    {
        _startValue = current;
        _currentState.position = current;
        // SetAtRest overwrites the end with the current position, so the new end must be assigned
        // after it. For (0, 1, true) the reverse order would leave the end at 0.
        if (setAtRest) SetAtRest();
        _endValue = end;
        NotifyEndStateChange();
        NotifyUpdate();
    }

    public float GetVelocity() => _currentState.velocity;

    public void SetVelocity(float velocity) => _currentState.velocity = velocity;

    public float GetRestSpeedThreshold() => _restSpeedThreshold;

    public void SetRestSpeedThreshold(float threshold) => _restSpeedThreshold = threshold;

    public float GetRestDisplacementThreshold() => _displacementFromRestThreshold;

    public void SetRestDisplacementThreshold(float threshold) => _displacementFromRestThreshold = threshold;

    /// <summary>Still and at its end value; a spring without tension never moves, so it is always at rest.</summary>
    public bool IsAtRest() =>
        (MathF.Abs(_currentState.velocity) <= _restSpeedThreshold
         && GetDisplacementDistanceForState(_currentState) <= _displacementFromRestThreshold)
        || _config.tension == 0f;

    /// <summary>
    /// Gives the state as of the last advance, whereas IsAtRest tests the present values.
    /// </summary>
    public bool WasAtRest() => _wasAtRest;

    /// <summary>
    /// Stops the spring where it is by moving the end to the current position; SetAtRestToEnd does
    /// the opposite and jumps to the end. Neither notifies listeners.
    /// </summary>
    public void SetAtRest()
    {
        _endValue = _currentState.position;
        _tempState.position = _currentState.position;
        _currentState.velocity = 0f;
    }

    public void SetAtRestToEnd()
    {
        _currentState.position = _endValue;
        _tempState.position = _endValue;
        _currentState.velocity = 0f;
    }

    public float GetCurrentDisplacementDistance() => GetDisplacementDistanceForState(_currentState);

    public bool IsCurrentValueApproximately(float value) =>
        MathF.Abs(GetCurrentValue() - value) <= GetRestDisplacementThreshold();

    public void Advance(float seconds)
    {
        bool isAtRest = IsAtRest();
        // Both tests are needed. A spring stopped by SetAtRest in mid-motion is at rest but not
        // yet reported, so it goes through one more pass to send OnSpringAtRest.
        if (isAtRest && _wasAtRest) return;

        // A hitch of 0.5 s adds 0.064 s, and the rest of it is dropped, not caught up later.
        _timeAccumulator += MathF.Min(seconds, MAX_DELTA_TIME_SEC);

        float tension = _config.tension;
        float friction = _config.friction;
        float position = _currentState.position;
        float velocity = _currentState.velocity;
        float tempPosition = _tempState.position;
        float tempVelocity = _tempState.velocity;
        float end = _endValue;
        const float h = SOLVER_TIMESTEP_SEC;

        while (_timeAccumulator > h)
        {
            _timeAccumulator -= h;
            if (_timeAccumulator < h)
            {
                // The stored state has not been written yet this advance, so this keeps where the spring began.
                _previousState.position = _currentState.position;
                _previousState.velocity = _currentState.velocity;
            }

            float aVelocity = velocity;
            float aAcceleration = tension * (end - tempPosition) - friction * velocity;

            float bVelocity = velocity + aAcceleration * h * 0.5f;
            float bAcceleration = Acceleration(tension, friction, end, position + aVelocity * h * 0.5f, bVelocity);

            float cVelocity = velocity + bAcceleration * h * 0.5f;
            float cAcceleration = Acceleration(tension, friction, end, position + bVelocity * h * 0.5f, cVelocity);

            tempPosition = position + cVelocity * h;
            tempVelocity = velocity + cAcceleration * h;
            float dVelocity = tempVelocity;
            float dAcceleration = Acceleration(tension, friction, end, tempPosition, tempVelocity);

            // The four slopes are weighted 1, 2, 2, 1 and divided by 6, so the two midpoint
            // estimates count double.
            position += (aVelocity + 2f * (bVelocity + cVelocity) + dVelocity) / 6f * h;
            velocity += (aAcceleration + 2f * (bAcceleration + cAcceleration) + dAcceleration) / 6f * h;
        }

        _tempState.position = tempPosition;
        _tempState.velocity = tempVelocity;
        _currentState.position = position;
        _currentState.velocity = velocity;

        if (_timeAccumulator > 0f) Interpolate(_timeAccumulator / h);

        if (IsAtRest())
        {
            // Ends the approach exactly: with the default thresholds, position 0.997 and speed
            // 0.004 near an end of 1 become 1 and 0. Without tension nothing pulls toward the end,
            // so the end is moved to the position instead.
            if (tension > 0f)
            {
                _startValue = end;
                _currentState.position = end;
            }
            else
            {
                _endValue = _currentState.position;
                _startValue = _endValue;
            }
            _currentState.velocity = 0f;
            isAtRest = true;
        }

        bool activated = false;
        // Leaving rest and reaching it can both happen in one advance, in which case listeners get
        // activate, update and at rest, in that order.
        if (_wasAtRest)
        {
            _wasAtRest = false;
            activated = true;
        }
        bool reachedRest = false;
        if (isAtRest)
        {
            _wasAtRest = true;
            reachedRest = true;
        }

        // State and flags are final before this loop, so callbacks see the finished advance.
        // Indexing lets a callback add a listener, which would make a foreach over the list throw.
        for (int i = 0; i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            if (activated) listener.OnSpringActivate(this);
            listener.OnSpringUpdate(this);
            if (reachedRest) listener.OnSpringAtRest(this);
        }
    }

    public void AddListener(ISpringListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Adding a listener twice keeps one entry, so it is called once per event and a single
        // removal is enough.
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public bool RemoveListener(ISpringListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// The spring's pull grows with the distance to the end, while friction opposes the velocity;
    /// mass is taken as 1.
    /// </summary>
    private static float Acceleration(float tension, float friction, float end, float x, float u) =>
        tension * (end - x) - friction * u;

    private float GetDisplacementDistanceForState(SpringState state) => MathF.Abs(_endValue - state.position);

    private void Interpolate(float alpha)
    {
        _currentState.position = _currentState.position * alpha + _previousState.position * (1f - alpha);
        _currentState.velocity = _currentState.velocity * alpha + _previousState.velocity * (1f - alpha);
    }

    private void NotifyUpdate()
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnSpringUpdate(this);
    }

    private void NotifyEndStateChange()
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnSpringEndStateChange(this);
    }
}
