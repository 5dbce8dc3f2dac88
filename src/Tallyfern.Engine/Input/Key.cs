namespace Tallyfern.Engine;

/// <summary>The keys the game listens to. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F4,
    F5,
    F12,

    /// <summary>The "1" of the row of digits.</summary>
    Digit1,

    /// <summary>The "2" of the row of digits.</summary>
    Digit2,
}
