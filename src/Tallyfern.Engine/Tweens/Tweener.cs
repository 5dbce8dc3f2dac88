/*
 * Animates one value by capturing a start and a change, then writing start plus change times the
 * eased progress. Setup or SetupChannel chooses what is animated, the base class calls Startup
 * once after the delay, and Render then runs for each position to show. Built-in properties travel
 * as a Vector4 through Read and Write, with an axis mask, while a channel keeps its own start and
 * does its own interpolation. Startup must come before Render, since it fills the start and change
 * that Render uses.
 */
using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>A tween of one value from where it is when the tween starts (after its delay) to an end value.</summary>
public sealed class Tweener : Tween
{
    private TweenProperty _property;
    /// <summary>
    /// Bit 1 selects X, 2 selects Y and 4 selects Z; unselected axes keep the target's current
    /// value.
    /// </summary>
    private byte _axes;
    private Vector4 _end;
    private Vector4 _start;
    private Vector4 _change;
    private ITweenChannel? _channel;
    private bool _hasFrom;
    private Vector4 _from;

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    public RotationMode RotationMode { get; internal set; }

    internal const byte AllAxes = 0b1111;

    /// <summary>
    /// The property decides which type Read and Write cast Target to, so the two must match or the
    /// cast throws.
    /// </summary>
    internal void Setup(TweenProperty property, object target, Vector4 end, byte axes)
    {
        _property = property;
        Target = target;
        _end = end;
        _axes = axes;
    }

    /// <summary>Starts from a given value instead of the current one (built-in properties only).</summary>
    internal void SetFrom(Vector4 from)
    {
        if (_property == TweenProperty.Channel)
        {
            Log.Warn("A getter/setter tween starts from its getter; set the value before making it.");
            return;
        }
        // Only Startup reads this, so a value given after the tween has started changes nothing.
        _hasFrom = true;
        _from = from;
    }

    internal void SetupChannel(ITweenChannel channel, object? target)
    {
        _property = TweenProperty.Channel;
        _channel = channel;
        Target = target;
    }

    /// <summary>
    /// Returning false makes the base class terminate the tween without callbacks.
    /// </summary>
    protected override bool Startup()
    {
        if (IsBoundToDeadObject()) return false;
        if (_property == TweenProperty.Channel)
        {
            if (IsRelative) Log.Warn("A relative tween needs a built-in property; this one plays to its absolute end value.");
            try { _channel!.Capture(); }
            catch (Exception e)
            {
                Log.Error($"A tween's getter failed: {e.Message}");
                return false;
            }
            return true;
        }
        // From(float) fills all components, so the mask limits it to the tweened axes and the
        // others start from the current value.
        _start = _hasFrom ? Mask(Read(), _from) : Read();
        var end = IsRelative ? _start + _end : _end;
        // The end is rebuilt from the wrapped difference, so it may lie outside 0..360: from 350
        // to 10 the difference -340 becomes 20 and the end 370.
        if (RotationMode == RotationMode.Shortest && _property is TweenProperty.Rotation or TweenProperty.LocalRotation)
            end = _start + new Vector4(Shortest(end.X - _start.X), Shortest(end.Y - _start.Y), Shortest(end.Z - _start.Z), 0f);
        _change = end - _start;
        return true;
    }

    /// <summary>
    /// The remainder keeps the sign of delta, giving a value between -360 and 360, and one
    /// correction brings it within -180..180; exactly 180 or -180 keeps its direction.
    /// </summary>
    private static float Shortest(float delta)
    {
        delta %= 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    internal override void Render(float time, bool jump)
    {
        // An unset ease is resolved on each render, so a change of the runner's default also
        // reaches tweens already playing.
        var ease = Ease == Ease.Unset ? Runner?.DefaultEase ?? Ease.OutQuad : Ease;
        // A zero duration counts as full progress, which avoids dividing by zero and shows the end
        // value.
        float eased = Easing.Evaluate(ease, Duration > 0f ? time / Duration : 1f, EaseParameter);
        if (IsBoundToDeadObject()) return;
        if (_property == TweenProperty.Channel)
        {
            try { _channel!.Apply(eased); }
            catch (Exception e)
            {
                Log.Error($"A tween's setter failed: {e.Message}");
                // The base class checks IsActive after rendering, so a failed setter stops the
                // pass with no further callbacks.
                Terminate(callbacks: false);
            }
            return;
        }
        Write(_start + _change * eased);
    }

    /// <summary>
    /// Shifts the start by one full change per pass: from 0 with a change of 10, the passes run 0
    /// to 10, then 10 to 20.
    /// </summary>
    internal override void OnLoopStarted(LoopType loopType)
    {
        if (loopType != LoopType.Incremental || _property == TweenProperty.Channel) return;
        _start += _change;
    }

    private Vector4 Read() => _property switch
    {
        TweenProperty.Position => V(((Transform)Target!).Position),
        TweenProperty.LocalPosition => V(((Transform)Target!).LocalPosition),
        TweenProperty.AnchoredPosition => V(((RectTransform)Target!).AnchoredPosition),
        TweenProperty.LocalScale => V(((Transform)Target!).LocalScale),
        TweenProperty.Rotation => V(((Transform)Target!).EulerAngles),
        TweenProperty.LocalRotation => V(((Transform)Target!).LocalEulerAngles),
        TweenProperty.SizeDelta => V(((RectTransform)Target!).SizeDelta),
        TweenProperty.GraphicColor => V(((Graphic)Target!).Color),
        TweenProperty.GraphicAlpha => new Vector4(((Graphic)Target!).Color.A, 0, 0, 0),
        TweenProperty.GroupAlpha => new Vector4(((CanvasGroup)Target!).Alpha, 0, 0, 0),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// Vector properties are read again on each write, so tweens of different axes on one target
    /// don't overwrite each other.
    /// </summary>
    private void Write(Vector4 v)
    {
        switch (_property)
        {
            case TweenProperty.Position: { var t = (Transform)Target!; t.Position = Mask3(t.Position, v); break; }
            case TweenProperty.LocalPosition: { var t = (Transform)Target!; t.LocalPosition = Mask3(t.LocalPosition, v); break; }
            case TweenProperty.AnchoredPosition: { var t = (RectTransform)Target!; t.AnchoredPosition = Mask2(t.AnchoredPosition, v); break; }
            case TweenProperty.LocalScale: { var t = (Transform)Target!; t.LocalScale = Mask3(t.LocalScale, v); break; }
            case TweenProperty.Rotation: { var t = (Transform)Target!; t.EulerAngles = Mask3(t.EulerAngles, v); break; }
            case TweenProperty.LocalRotation: { var t = (Transform)Target!; t.LocalEulerAngles = Mask3(t.LocalEulerAngles, v); break; }
            case TweenProperty.SizeDelta: { var t = (RectTransform)Target!; t.SizeDelta = Mask2(t.SizeDelta, v); break; }
            case TweenProperty.GraphicColor: ((Graphic)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.GraphicAlpha: ((Graphic)Target!).Alpha = v.X; break;
            case TweenProperty.GroupAlpha: ((CanvasGroup)Target!).Alpha = v.X; break;
        }
    }

    /// <summary>
    /// A colour takes all four components whatever the mask, because W holds its alpha; otherwise W
    /// stays as read.
    /// </summary>
    private Vector4 Mask(Vector4 current, Vector4 v) => _property is TweenProperty.GraphicColor ? v : new(
        (_axes & 1) != 0 ? v.X : current.X,
        (_axes & 2) != 0 ? v.Y : current.Y,
        (_axes & 4) != 0 ? v.Z : current.Z,
        current.W);

    private Vector3 Mask3(Vector3 current, Vector4 v) => new(
        (_axes & 1) != 0 ? v.X : current.X,
        (_axes & 2) != 0 ? v.Y : current.Y,
        (_axes & 4) != 0 ? v.Z : current.Z);

    private Vector2 Mask2(Vector2 current, Vector4 v) => new((_axes & 1) != 0 ? v.X : current.X, (_axes & 2) != 0 ? v.Y : current.Y);

    private static Vector4 V(Vector3 v) => new(v, 0f);

    private static Vector4 V(Vector2 v) => new(v, 0f, 0f);

    private static Vector4 V(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Dropping the channel and target here keeps a pooled tweener from holding on to them.
    /// </summary>
    internal override void ResetState()
    {
        base.ResetState();
        _property = TweenProperty.None;
        _axes = AllAxes;
        _end = _start = _change = Vector4.Zero;
        _channel = null;
        _hasFrom = false;
        _from = Vector4.Zero;
        IsRelative = false;
        RotationMode = RotationMode.Shortest;
    }
}
