using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// MonoGame does not delete a closed game's GL context when the game is disposed: it keeps it on a process-wide list
/// that the next game's loop empties after that game's first frame, while the new context is the current one. A
/// process that runs one game after another (a test run, the gallery) then has an old context torn down in the
/// middle of a new game's frames, which can leave that frame blank. The host deletes its own context as it closes.
/// </summary>
internal static class ClosedContexts
{
    private static readonly MethodInfo? DisposeContexts =
        typeof(GraphicsDevice).GetMethod("DisposeContexts", BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes);

    /// <summary>Deletes the contexts of games already disposed; call on the graphics thread, after the dispose.</summary>
    public static void DeleteNow()
    {
        // Should a later MonoGame drop the list, its own loop still deletes them as before.
        try { DisposeContexts?.Invoke(null, null); }
        catch (TargetInvocationException e) { Log.Warn($"A closed window's graphics context could not be deleted: {e.InnerException?.Message}"); }
    }
}
