using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>Fills the splash's loading bar over the splash's minimum time, and tops it up once the first scene is chosen.</summary>
public sealed class SplashProgress : Behaviour
{
    private SplashController? _controller;
    private Image? _fill;
    private float _elapsed;

    public void Set(SplashController controller, Image fill)
    {
        _controller = controller;
        _fill = fill;
    }

    protected override void Update()
    {
        if (_controller is null || _fill is null) return;
        _elapsed += Time.UnscaledDeltaTime;
        float span = MathF.Max(0.1f, _controller.minimumShowSeconds);
        // Eases towards 90 % while start-up runs; the last stretch belongs to the chosen scene.
        float target = _controller.ChosenScene is null ? 0.9f * (1f - MathF.Exp(-3f * _elapsed / span)) : 1f;
        _fill.FillAmount = MathF.Max(_fill.FillAmount, MathF.Min(1f, _fill.FillAmount + (target - _fill.FillAmount) * MathF.Min(1f, Time.UnscaledDeltaTime * 8f)));
    }
}
