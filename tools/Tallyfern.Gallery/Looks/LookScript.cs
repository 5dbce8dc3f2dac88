using Tallyfern.Engine;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// Plays a look's steps on the game's unscaled clock once the game is ready, then ends the run: the frame drawn after
/// the last step is the picture.
/// </summary>
internal sealed class LookScript(Runtime runtime, Look look) : IFrameSystem
{
    private float _readyAt = -1f;
    private int _next;

    /// <summary>Whether every step ran (a run that ends first never reached its moment).</summary>
    public bool Finished => _next >= look.Steps.Length && _readyAt >= 0f;

    public int Order => 900;

    public void Tick(Clock clock)
    {
        if (_readyAt < 0f)
        {
            if (!look.Ready(runtime)) return;
            _readyAt = clock.UnscaledTime + look.Settle;
        }
        float t = clock.UnscaledTime - _readyAt;
        if (t < 0f) return;
        while (_next < look.Steps.Length && t >= look.Steps[_next].At) look.Steps[_next++].Do();
        if (_next >= look.Steps.Length) runtime.Quit();
    }
}
