namespace Tallyfern.Engine.Gl;

/// <summary>
/// The game's start, made on a worker while the window opened, failed: in making the runtime or in one of its first
/// frames (<see cref="InFrame"/>). The host reports it as it reports the same failure on the main thread.
/// </summary>
internal sealed class GameStartFailedException(Exception inner, bool inFrame) : Exception("The game failed to start.", inner)
{
    public bool InFrame { get; } = inFrame;
}
