namespace Tallyfern.Engine.Gl;

/// <summary>The window could not open on the display, and drawing offscreen in its place was not asked for.</summary>
internal sealed class NoWindowException(string reason) : Exception(reason);
