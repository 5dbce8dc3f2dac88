namespace Tallyfern.Game.Framework.Bridge;

/// <summary>Shows a simulated ad screen for a placement and reports how it ended.</summary>
public interface IAdPresenter
{
    void Show(int placement, Action<AdOutcome> done);
}
