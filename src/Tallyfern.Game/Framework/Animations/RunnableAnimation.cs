using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>
/// The switch the looping animations share: they play only between <see cref="Run"/> and <see cref="Stop"/>, and a
/// second <see cref="Run"/> while running changes nothing.
/// </summary>
public abstract class RunnableAnimation : Behaviour
{
    protected bool isRunning;

    public bool IsRunning => isRunning;

    public void Run()
    {
        if (isRunning) return;
        isRunning = true;
        OnRun();
    }

    public void Stop() => isRunning = false;

    /// <summary>Called as a run starts (not on a repeated <see cref="Run"/>): where a timed animation goes back to its start.</summary>
    protected virtual void OnRun()
    {
    }
}
