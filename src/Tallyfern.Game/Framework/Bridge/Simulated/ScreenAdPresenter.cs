namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>Plays simulated ads on the <see cref="AdScreen"/>.</summary>
public sealed class ScreenAdPresenter : IAdPresenter
{
    public void Show(int placement, Action<AdOutcome> done) => AdScreen.Open(placement, done);
}
