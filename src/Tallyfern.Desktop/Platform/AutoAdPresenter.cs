using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>Ends every simulated ad at once with the outcome a setting gives.</summary>
public sealed class AutoAdPresenter(AdOutcome outcome) : IAdPresenter
{
    public void Show(int placement, Action<AdOutcome> done) => done(outcome);
}
