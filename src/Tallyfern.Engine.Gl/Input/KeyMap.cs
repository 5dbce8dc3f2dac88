/*
 * Pairs MonoGame's keyboard keys with the engine's own in one fixed table, which callers can walk
 * directly or search through a lookup that scans it.
 */
using Microsoft.Xna.Framework.Input;

namespace Tallyfern.Engine.Gl;

/// <summary>The keyboard keys the engine listens to.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Inside the initializer the bare name Keys means this field, not MonoGame's enum, so the
    /// device keys need their full namespace.
    /// </summary>
    public static readonly (Keys Device, Key Engine)[] Keys =
    [
        (Microsoft.Xna.Framework.Input.Keys.Escape, Key.Escape),
        (Microsoft.Xna.Framework.Input.Keys.Enter, Key.Enter),
        (Microsoft.Xna.Framework.Input.Keys.Space, Key.Space),
        (Microsoft.Xna.Framework.Input.Keys.Back, Key.Backspace),
        (Microsoft.Xna.Framework.Input.Keys.Left, Key.Left),
        (Microsoft.Xna.Framework.Input.Keys.Right, Key.Right),
        (Microsoft.Xna.Framework.Input.Keys.Up, Key.Up),
        (Microsoft.Xna.Framework.Input.Keys.Down, Key.Down),
        (Microsoft.Xna.Framework.Input.Keys.F1, Key.F1),
        (Microsoft.Xna.Framework.Input.Keys.F2, Key.F2),
        (Microsoft.Xna.Framework.Input.Keys.F3, Key.F3),
        (Microsoft.Xna.Framework.Input.Keys.F4, Key.F4),
        (Microsoft.Xna.Framework.Input.Keys.F5, Key.F5),
        (Microsoft.Xna.Framework.Input.Keys.F12, Key.F12),
        (Microsoft.Xna.Framework.Input.Keys.D1, Key.Digit1),
        (Microsoft.Xna.Framework.Input.Keys.D2, Key.Digit2),
    ];

    /// <summary>The engine's key for a device key, or null for one the engine does not listen to.</summary>
    public static Key? Find(Keys device)
    {
        // Each device key is listed once, so row order does not affect the result: Back gives
        // Key.Backspace.
        foreach (var (d, engine) in Keys)
            if (d == device) return engine;
        // Reached after the whole table fails to match, as for F6.
        return null;
    }
}
