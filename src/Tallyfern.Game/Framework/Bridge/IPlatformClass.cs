namespace Tallyfern.Game.Framework.Bridge;

/// <summary>One device-side class: static methods called by name with text, int and bool arguments.</summary>
public interface IPlatformClass
{
    /// <summary>Calls the method; its answer is a string, an int, a bool or null. A failure there reaches the caller.</summary>
    object? CallStatic(string method, params object?[] args);
}
