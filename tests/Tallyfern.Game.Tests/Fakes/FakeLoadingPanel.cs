using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>A loading indicator that tells the test when it is shown and hidden.</summary>
public sealed class FakeLoadingPanel(Action show, Action hide) : ILoadingPanel
{
    public void Show() => show();

    public void Hide() => hide();
}
