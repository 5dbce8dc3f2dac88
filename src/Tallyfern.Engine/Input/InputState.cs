using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// One pointer (the mouse stands for a finger) and a few keys, as the host reported them before this frame.
/// Positions are in screen units: the 1080 × 1920 canvas, origin bottom-left, y up.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int TypedCapacity = 64;
    private readonly char[] _typedReported = new char[TypedCapacity];
    private readonly char[] _typed = new char[TypedCapacity];
    private int _typedReportedCount;
    private int _typedCount;
    private readonly bool[] _keysNow = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly bool[] _keysReported = new bool[KeyCount];
    private readonly bool[] _keysPressedSinceFrame = new bool[KeyCount];
    private Vector2 _reportedPosition;
    private bool _reportedDown;
    private bool _downBefore;
    private int _pressesSinceFrame;

    /// <summary>The text field being typed in, if any: while one is, the keys of characters belong to it.</summary>
    public InputField? TextFocus { get; internal set; }

    /// <summary>While set, the pointer and keys read as idle and the UI gets no pointer events.</summary>
    public bool Blocked { get; set; }

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Held this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Whether the pointer is over the window at all (a mouse can leave it).</summary>
    public bool PointerPresent { get; private set; } = true;

    // Host side: report the device state; it takes effect at the start of the next frame.

    public void ReportPointer(Vector2 screenPosition, bool down, bool present = true)
    {
        _reportedPosition = screenPosition;
        PointerPresent = present;
        if (down && !_reportedDown) _pressesSinceFrame++;
        _reportedDown = down;
    }

    public void ReportKey(Key key, bool down) => _keysReported[(int)key] = down;

    /// <summary>
    /// A key went down (an event, not a state): a press and release between two frames, which a read of the
    /// keyboard's state would miss, still reads as a press, then a release.
    /// </summary>
    public void ReportKeyPress(Key key) => _keysPressedSinceFrame[(int)key] = true;

    /// <summary>
    /// A character the keyboard typed (printable text only: Backspace and Enter are keys). More than a frame can hold
    /// are dropped, as a flood of them is no one typing.
    /// </summary>
    public void ReportText(char c)
    {
        if (char.IsControl(c) || _typedReportedCount >= TypedCapacity) return;
        _typedReported[_typedReportedCount++] = c;
    }

    /// <summary>What was typed since the last frame, in order.</summary>
    public ReadOnlySpan<char> TypedText => Blocked ? ReadOnlySpan<char>.Empty : _typed.AsSpan(0, _typedCount);

    internal void BeginFrame()
    {
        var before = PointerPosition;
        PointerPosition = _reportedPosition;
        PointerDelta = PointerPosition - before;
        // A press and release between two frames (a quick click) still reads as a press, then a release.
        bool wasDown = _downBefore, isDown = _reportedDown;
        PointerPressed = !wasDown && (isDown || _pressesSinceFrame > 0);
        PointerReleased = (wasDown || PointerPressed) && !isDown;
        PointerHeld = isDown || PointerPressed;
        _downBefore = isDown;
        _pressesSinceFrame = 0;

        Array.Copy(_typedReported, _typed, _typedReportedCount);
        _typedCount = _typedReportedCount;
        _typedReportedCount = 0;

        Array.Copy(_keysNow, _keysBefore, KeyCount);
        for (int i = 0; i < KeyCount; i++)
        {
            // A press already seen as held needs no latch; one that came and went since the last frame is held now.
            _keysNow[i] = _keysReported[i] || (_keysPressedSinceFrame[i] && !_keysBefore[i]);
            _keysPressedSinceFrame[i] = false;
        }
    }

    public bool GetKey(Key key) => !Blocked && _keysNow[(int)key];

    public bool GetKeyDown(Key key) => !Blocked && _keysNow[(int)key] && !_keysBefore[(int)key];

    public bool GetKeyUp(Key key) => !Blocked && !_keysNow[(int)key] && _keysBefore[(int)key];

    /// <summary>Button 0 is the pointer; other buttons are never held.</summary>
    public bool GetMouseButton(int button) => button == 0 && !Blocked && PointerHeld;

    public bool GetMouseButtonDown(int button) => button == 0 && !Blocked && PointerPressed;

    public bool GetMouseButtonUp(int button) => button == 0 && !Blocked && PointerReleased;
}
