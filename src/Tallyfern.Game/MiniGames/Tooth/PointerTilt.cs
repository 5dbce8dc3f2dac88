using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// The desktop's stand-in for the device's tilt along x, in units of gravity: the pointer's offset from the middle
/// of the screen, in canvas units ÷ 1000 and clamped to [-1, 1], so the carriage follows the mouse. The left and
/// right keys tilt it too, ramping while held and easing back when let go; whichever was used last counts.
/// </summary>
public sealed class PointerTilt : Behaviour
{
    public const float CanvasUnitsPerG = 1000f;
    public const float KeyTilt = 0.6f;
    public const float KeyRampPerSecond = 1.5f;

    private float _keyTilt;
    private bool _keysLast;
    private System.Numerics.Vector2 _lastPointer;

    /// <summary>The tilt a test or the keys set, before any pointer move takes over again.</summary>
    public float TiltX { get; private set; }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        int held = (Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0);
        if (held != 0)
        {
            _keysLast = true;
            _keyTilt = Math.Clamp(_keyTilt + held * KeyRampPerSecond * dt, -KeyTilt, KeyTilt);
        }
        else if (_keyTilt != 0f)
        {
            float back = KeyRampPerSecond * dt;
            _keyTilt = MathF.Abs(_keyTilt) <= back ? 0f : _keyTilt - MathF.Sign(_keyTilt) * back;
        }
        var pointer = Input.MousePosition;
        if (pointer != _lastPointer)
        {
            _lastPointer = pointer;
            _keysLast = false;
            _keyTilt = 0f;
        }
        TiltX = _keysLast ? _keyTilt : PointerOffset(pointer);
    }

    private float PointerOffset(System.Numerics.Vector2 pointer)
    {
        if (RectTransform is not { } canvas || !UiCoordinates.ScreenPointToLocalPoint(canvas, pointer, out var local)) return 0f;
        float centre = (0.5f - canvas.Pivot.X) * canvas.Rect.Width;
        return Math.Clamp((local.X - centre) / CanvasUnitsPerG, -1f, 1f);
    }
}
