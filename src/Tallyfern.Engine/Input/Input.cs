using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>The current runtime's input, as the rules read it.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    public static Vector2 MousePosition => S.PointerPosition;

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => S.GetKey(key);

    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>The characters typed since the last frame.</summary>
    public static ReadOnlySpan<char> TypedText => S.TypedText;

    /// <summary>A text field is being typed in: a key that types a character is the field's, not a shortcut.</summary>
    public static bool IsTyping => S.TextFocus is not null;

    /// <summary>Blocks all pointer and key input while set.</summary>
    public static bool Blocked
    {
        get => S.Blocked;
        set => S.Blocked = value;
    }
}
